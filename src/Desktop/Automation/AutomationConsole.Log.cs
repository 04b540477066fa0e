using System.Globalization;
using Ginsa.Engine;

namespace Ginsa.Desktop.Automation;

/// <summary>The <c>log</c> command: the lines "MessageUnit" + n of the current scene's message log, in
/// order, each with the colour code its colour stands for in that scene (or the colour itself).</summary>
public sealed partial class AutomationConsole
{
    private const string LinePrefix = "MessageUnit";

    private static readonly Rgba[] HomeColours =
        [new(1, 1, 1), new(1, 0.3f, 0.3f), new(1, 1, 0.3f), new(0.5f, 0.8f, 1), new(0.5f, 1, 0.5f)];

    // The battle log's red is lighter than the home log's.
    private static readonly Rgba[] BattleColours =
        [new(1, 1, 1), new(1, 0.5f, 0.5f), new(1, 1, 0.3f), new(0.5f, 0.8f, 1), new(0.5f, 1, 0.5f)];

    private List<Dictionary<string, object?>> MessageLog()
    {
        var scene = Engine.Scene;
        if (scene is null) return [];
        var colours = scene.Name == "Battle" ? BattleColours : HomeColours;
        var lines = new List<(int No, Dictionary<string, object?> Line)>();
        foreach (var n in scene.Root.SelfAndDescendants())
        {
            if (!n.Name.StartsWith(LinePrefix, StringComparison.Ordinal)) continue;
            if (!int.TryParse(n.Name.AsSpan(LinePrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var no)) continue;
            var text = n.Get<Text>() ?? n.GetInChildren<Text>().FirstOrDefault();
            if (text is null) continue;
            lines.Add((no, new Dictionary<string, object?> { ["text"] = text.Value, ["color"] = ColourCode(text.Color, colours) }));
        }
        return lines.OrderBy(l => l.No).Select(l => l.Line).ToList();
    }

    private static object ColourCode(Rgba c, Rgba[] table)
    {
        for (int i = 0; i < table.Length; i++)
        {
            var t = table[i];
            if (Math.Abs(t.R - c.R) < 0.01f && Math.Abs(t.G - c.G) < 0.01f && Math.Abs(t.B - c.B) < 0.01f && Math.Abs(t.A - c.A) < 0.01f)
                return i;
        }
        return c.ToHex();
    }
}
