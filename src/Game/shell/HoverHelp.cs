using Ginsa.Engine;

namespace Ginsa.Game.Shell;

/// <summary>Hover help that a controller writes for one node (a dealt card, a day of the strip, a member's
/// skill), where the text depends on what the node shows. A node that takes no pointer can carry it too.</summary>
public sealed class HoverHelp : Component
{
    public string Text { get; set; } = "";

    public static void Set(Node node, string text) => (node.Get<HoverHelp>() ?? node.Add(new HoverHelp())).Text = text;
}
