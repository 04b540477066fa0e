using System.Text;

namespace Ginsa.Game.Settings;

/// <summary>The problem-report mail: subject and body with the device, as one escaped mail link.</summary>
public static class ProblemReportMail
{
    /// <summary>Mail links carry line breaks as CR LF.</summary>
    public const string LineBreak = "\r\n";
    public const string Separator = "------------------" + LineBreak;

    public static string Subject(string title) => title + "　不具合報告";

    public static string Body(string deviceModel, string operatingSystem) =>
        LineBreak + LineBreak + Separator + LineBreak +
        "Device   : " + deviceModel + LineBreak +
        "OS       : " + operatingSystem + LineBreak;

    public static string Link(string contactAddress, string title, string deviceModel, string operatingSystem) =>
        "mailto:" + EscapeAddress(contactAddress) +
        "?subject=" + Escape(Subject(title)) +
        "&body=" + Escape(Body(deviceModel, operatingSystem));

    /// <summary>UTF-8, every byte outside the unreserved characters percent-encoded (upper-case hex).
    /// A lone surrogate becomes U+FFFD rather than breaking the link.</summary>
    public static string Escape(string text)
    {
        var sb = new StringBuilder(text.Length * 3);
        foreach (var b in Encoding.UTF8.GetBytes(text))
        {
            if (IsUnreserved(b)) sb.Append((char)b);
            else sb.Append('%').Append(b.ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }

    /// <summary>The address keeps its "@"; both sides are escaped, so a configured address can never
    /// add its own "?" or "&amp;" parts to the link.</summary>
    public static string EscapeAddress(string address)
    {
        int at = address.LastIndexOf('@');
        return at < 0 ? Escape(address) : Escape(address[..at]) + "@" + Escape(address[(at + 1)..]);
    }

    private static bool IsUnreserved(byte b) =>
        b is >= (byte)'A' and <= (byte)'Z' or >= (byte)'a' and <= (byte)'z' or >= (byte)'0' and <= (byte)'9'
            or (byte)'-' or (byte)'.' or (byte)'_' or (byte)'~';
}
