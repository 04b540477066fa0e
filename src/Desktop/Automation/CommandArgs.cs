/*
 * Hands out a command's arguments from left to right, each call removing what it takes from one
 * shared remainder. Callers must therefore ask in the order the words are typed, and finish with
 * End, or with a method that takes everything left, so that surplus words are not ignored. Word,
 * Number, Integer and Rest decode quoted strings, while RawRest and RawWords keep the quotes for a
 * later JSON read. Missing or malformed input throws ConsoleException naming the argument.
 */
using System.Globalization;
using System.Text.Json;

namespace Ginsa.Desktop.Automation;

/// <summary>The words of a console line. A word that starts with a double quote is a JSON string, so
/// paths and texts with spaces can be given.</summary>
public sealed class CommandArgs(string rest)
{
    /// <summary>
    /// Never starts with white space: it is trimmed here and after each take, so the first
    /// character alone tells a quoted word from a bare one.
    /// </summary>
    private string _rest = rest.Trim();

    public bool IsEmpty => _rest.Length == 0;

    /// <summary>Everything not yet taken, as typed (a JSON string is unquoted).</summary>
    public string Rest(string what)
    {
        if (_rest.Length == 0) throw new ConsoleException($"missing {what}");
        var r = _rest;
        _rest = "";
        // When it starts with a quote, the whole remainder must be one JSON string; text after the
        // closing quote makes decoding fail.
        return r.StartsWith('"') ? Unquote(r, what) : r;
    }

    /// <summary>Everything not yet taken, raw (a JSON literal).</summary>
    public string RawRest(string what)
    {
        if (_rest.Length == 0) throw new ConsoleException($"missing {what}");
        var r = _rest;
        _rest = "";
        return r;
    }

    /// <summary>
    /// Takes one word and leaves the others: from "a b" 3 it returns a b without quotes, and 3
    /// remains.
    /// </summary>
    public string Word(string what)
    {
        if (_rest.Length == 0) throw new ConsoleException($"missing {what}");
        string word;
        if (_rest.StartsWith('"'))
        {
            int end = ClosingQuote(_rest);
            if (end < 0) throw new ConsoleException($"{what}: unterminated string");
            word = Unquote(_rest[..(end + 1)], what);
            _rest = _rest[(end + 1)..].TrimStart();
            return word;
        }
        int space = _rest.IndexOfAny([' ', '\t']);
        word = space < 0 ? _rest : _rest[..space];
        _rest = space < 0 ? "" : _rest[space..].TrimStart();
        return word;
    }

    /// <summary>The remaining words, each kept raw (JSON literals or bare words).</summary>
    public List<string> RawWords()
    {
        var words = new List<string>();
        while (_rest.Length > 0)
        {
            if (_rest.StartsWith('"'))
            {
                int end = ClosingQuote(_rest);
                if (end < 0) throw new ConsoleException("unterminated string");
                words.Add(_rest[..(end + 1)]);
                _rest = _rest[(end + 1)..].TrimStart();
            }
            else
            {
                // Bare words end at the first space or tab, brackets or not, so a list must be
                // typed as [1,2]; [1, 2] would count as two words.
                int space = _rest.IndexOfAny([' ', '\t']);
                words.Add(space < 0 ? _rest : _rest[..space]);
                _rest = space < 0 ? "" : _rest[space..].TrimStart();
            }
        }
        return words;
    }

    public double Number(string what, double min, double max)
    {
        var w = Word(what);
        // NaN needs its own test because it compares false with both bounds and would pass the
        // range check.
        if (!double.TryParse(w, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) || double.IsNaN(v) || v < min || v > max)
            throw new ConsoleException($"{what} must be a number from {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}, not \"{w}\"");
        return v;
    }

    public int Integer(string what, int min, int max)
    {
        var w = Word(what);
        // Only a leading sign and digits are accepted, so "1.0" and "1,000" fail, as does a value
        // too large for int.
        if (!int.TryParse(w, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) || v < min || v > max)
            throw new ConsoleException($"{what} must be a whole number from {min} to {max}, not \"{w}\"");
        return v;
    }

    /// <summary>
    /// Called before a command acts, so a line with surplus words is refused without effect.
    /// </summary>
    public void End()
    {
        if (_rest.Length > 0) throw new ConsoleException($"unexpected \"{_rest}\"");
    }

    /// <summary>
    /// Returns the index of the quote that ends the string opened at 0, or -1 when there is none.
    /// </summary>
    private static int ClosingQuote(string s)
    {
        for (int i = 1; i < s.Length; i++)
        {
            // A backslash also skips the character after it, so in "a\"b" the quote at 3 is passed
            // over and 5 is returned.
            if (s[i] == '\\') { i++; continue; }
            if (s[i] == '"') return i;
        }
        return -1;
    }

    /// <summary>
    /// Expects the surrounding quotes still in place, since the JSON reader needs them to decode
    /// escapes such as \n.
    /// </summary>
    private static string Unquote(string s, string what)
    {
        try { return JsonSerializer.Deserialize(s, ConsoleJson.Console.String) ?? ""; }
        catch (JsonException) { throw new ConsoleException($"{what}: {s} is not a valid quoted string"); }
    }
}
