using System.Globalization;
using System.Text;

namespace Ginsa.Game.Input;

/// <summary>What became of a typed name on its way to the roster.</summary>
public readonly record struct CleanName(string Name, bool RemovedCharacters, bool Shortened);

/// <summary>
/// Adventurer names go into the save file, the text tables' neighbours and rich-text log lines, so a
/// name may hold no control or format characters, no line or paragraph separators, no lone surrogate
/// and no tag brackets. Leading and trailing blanks go too, so a name of spaces is an empty name.
/// </summary>
public static class NameRules
{
    /// <summary>Longest stored name, in UTF-16 units.</summary>
    public const int MaxLength = 16;
    /// <summary>From this length on the player is warned that the name is long.</summary>
    public const int LongNameWarning = 8;

    public static CleanName Clean(string? typed, int maxLength = MaxLength)
    {
        typed ??= "";
        var sb = new StringBuilder(typed.Length);
        bool removed = false;
        for (int i = 0; i < typed.Length; i++)
        {
            char c = typed[i];
            if (char.IsHighSurrogate(c) && i + 1 < typed.Length && char.IsLowSurrogate(typed[i + 1]))
            {
                sb.Append(c).Append(typed[++i]);
                continue;
            }
            if (IsRefused(c)) { removed = true; continue; }
            sb.Append(c);
        }
        var name = sb.ToString().Trim();
        bool shortened = false;
        if (name.Length > maxLength)
        {
            int cut = maxLength;
            if (char.IsLowSurrogate(name[cut]) && char.IsHighSurrogate(name[cut - 1])) cut--;
            name = name[..cut].TrimEnd();
            shortened = true;
        }
        return new CleanName(name, removed, shortened);
    }

    private static bool IsRefused(char c)
    {
        if (c is '<' or '>') return true;
        return char.GetUnicodeCategory(c) is UnicodeCategory.Control or UnicodeCategory.Format
            or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator or UnicodeCategory.Surrogate;
    }
}
