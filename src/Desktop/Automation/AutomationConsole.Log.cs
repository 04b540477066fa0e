using System.Globalization;
using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Frame;
using Ginsa.Game.Shell;

namespace Ginsa.Desktop.Automation;

/// <summary>The <c>log</c> command: every line of the current scene's message log since its last clear,
/// in order, each with its colour code — the battle log's from its data, the home log's from the lines
/// "MessageUnit" + n (with the code its colour stands for, or the colour itself).</summary>
public sealed partial class AutomationConsole
{
    private const string LinePrefix = "MessageUnit";

    private static readonly IReadOnlyList<Rgba> HomeColours = LogWindow.LogColours;

    private List<Dictionary<string, object?>> MessageLog()
    {
        var scene = Engine.Scene;
        if (scene is null) return [];
        // The battle log keeps its lines as data; only the rows in view exist as nodes.
        if (scene.FindBehaviour<BattleScreen>() is { } battle)
            return battle.Log.Lines.Select(l => new Dictionary<string, object?> { ["text"] = l.Text, ["color"] = (object)l.Colour }).ToList();
        var colours = HomeColours;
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
