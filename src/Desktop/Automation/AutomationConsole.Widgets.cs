/*
 * Works scene widgets from console commands and reads back the text on show. A command resolves
 * its node from the path argument, then acts on it or throws a ConsoleException with the reason.
 * Arguments are consumed from CommandArgs in typed order, so the reads must keep that order.
 * ShownText gathers labels through Collect, which passes each Text to Plain.
 */
using System.Text;
using Ginsa.Engine;

namespace Ginsa.Desktop.Automation;

/// <summary>Commands that work widgets as a player would, and read what is shown.</summary>
public sealed partial class AutomationConsole
{
    private object? Tap(CommandArgs a)
    {
        var node = Node(a.Rest("path"));
        // Click answers null when the press was taken, otherwise the reason it was not.
        if (Engine.Input.Click(node) is { } why) throw new ConsoleException(why);
        return null;
    }

    private object? TypeInto(CommandArgs a)
    {
        var node = Shown(a.Word("path"));
        // With nothing after the path, the field is emptied.
        var text = a.IsEmpty ? "" : a.Rest("text");
        var field = node.Get<InputField>() ?? throw new ConsoleException($"\"{node.Path}\" is not an input field");
        if (!field.Interactable || !field.Enabled) throw new ConsoleException($"\"{node.Path}\" is not interactable");
        Engine.Input.Focus(field);
        field.Text = text;
        // The caret goes to the end of the text the field now holds, so Text must be set first.
        field.Caret = field.Text.Length;
        field.Submit();
        return field.Text;
    }

    private object? Select(CommandArgs a)
    {
        var node = Shown(a.Word("path"));
        var dropdown = node.Get<Dropdown>() ?? throw new ConsoleException($"\"{node.Path}\" is not a dropdown");
        int n = a.Integer("option", 0, int.MaxValue);
        a.End();
        if (!dropdown.Interactable || !dropdown.Enabled) throw new ConsoleException($"\"{node.Path}\" is not interactable");
        // With three options, 3 is refused with "options 0 to 2, not 3".
        if (!dropdown.Select(n, notify: true))
            throw new ConsoleException($"\"{node.Path}\" has options 0 to {dropdown.Options.Count - 1}, not {n}");
        return dropdown.SelectedText;
    }

    private object? Slide(CommandArgs a)
    {
        var node = Shown(a.Word("path"));
        var slider = node.Get<Slider>() ?? throw new ConsoleException($"\"{node.Path}\" is not a slider");
        var v = a.Number("value", float.MinValue, float.MaxValue);
        a.End();
        if (!slider.Interactable || !slider.Enabled) throw new ConsoleException($"\"{node.Path}\" is not interactable");
        slider.Value = (float)v;
        return slider.Value;
    }

    /// <summary>The text shown by the node and its shown children, one label a line: rich-text tags
    /// removed, a typewriter's hidden characters left out.</summary>
    private static string ShownText(Node node)
    {
        var lines = new List<string>();
        // Collect tests only each node's own Active flag, so a hidden ancestor has to be caught
        // here.
        if (!node.ActiveInHierarchy) return "";
        Collect(node, lines);
        return string.Join("\n", lines);
    }

    private static void Collect(Node n, List<string> lines)
    {
        if (!n.Active) return;
        foreach (var c in n.Components)
        {
            // A disabled component is skipped, but the node's children are still visited.
            if (!c.Enabled) continue;
            switch (c)
            {
                case Text t: lines.Add(Plain(t)); break;
                case InputField f: lines.Add(f.Text); break;
                case Dropdown d when d.SelectedText is { } s: lines.Add(s); break;
            }
        }
        foreach (var child in n.Children) Collect(child, lines);
    }

    private static string Plain(Text t)
    {
        var sb = new StringBuilder();
        foreach (var run in TextLayout.ParseRuns(t.Value, t.Color, t.Rich)) sb.Append(run.Text);
        var s = sb.ToString();
        // The count applies after tags are removed: "<b>Hello</b>" as rich text with 3 visible
        // gives "Hel". A negative count shows everything.
        return t.VisibleCharacters >= 0 && t.VisibleCharacters < s.Length ? s[..t.VisibleCharacters] : s;
    }
}
