using Ginsa.Engine;

namespace Ginsa.Game.Calendar;

/// <summary>The battle announcement's cover: an invisible layer over the whole home screen that takes a
/// click, or the resolve key (the keyboard's table presses it), as "go to the battle now". It also keeps the
/// home screen's buttons from being pressed while the scene is about to change.</summary>
public static class AnnouncementSkip
{
    public const string NodeName = "BattleSkipOBJ";

    public static Node Cover(Node root, Action skip)
    {
        var node = root.Find(NodeName) ?? root.AddChild(NodeName);
        node.LocalPosition = System.Numerics.Vector3.Zero;
        CanvasCover.Fit(node);
        node.Active = true;
        node.SetAsLastSibling();
        var button = node.Get<Button>() ?? node.Add(new Button { Tooltip = "クリックで戦闘へ" });
        button.RemoveAllListeners();
        button.AddListener(skip);
        return node;
    }
}
