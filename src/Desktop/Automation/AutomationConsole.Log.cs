using System.Globalization;
using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Shell;

namespace Ginsa.Desktop.Automation;

/// <summary>The <c>log</c> command: the lines "MessageUnit" + n of the current scene's message log, in
/// order, each with the colour code its colour stands for in that scene (or the colour itself).</summary>
public sealed partial class AutomationConsole
{
    private const string LinePrefix = "MessageUnit";

    // The game's own colour tables; the battle log's red is lighter than the home log's.
    private static readonly IReadOnlyList<Rgba> HomeColours = MainWindowScript.LogColours;
    private static readonly IReadOnlyList<Rgba> BattleColours =
        Enumerable.Range(0, HomeColours.Count).Select(code => BattleLogColours.Of(code)!.Value).ToArray();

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

    private static object ColourCode(Rgba c, IReadOnlyList<Rgba> table)
    {
        for (int i = 0; i < table.Count; i++)
        {
            var t = table[i];
            if (Math.Abs(t.R - c.R) < 0.01f && Math.Abs(t.G - c.G) < 0.01f && Math.Abs(t.B - c.B) < 0.01f && Math.Abs(t.A - c.A) < 0.01f)
                return i;
        }
        return c.ToHex();
    }
}
