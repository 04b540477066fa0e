using System.Runtime.InteropServices;
using System.Text;

namespace Ginsa.Desktop.Host;

/// <summary>The text streams the program prints to and reads commands from, in UTF-8 wherever they are a
/// pipe or a file. On Windows the game is a GUI program and starts with no console: it borrows the one of
/// the cmd or PowerShell that started it, so the version, the usage and the console's answers appear
/// there, and writes to a console in UTF-16, which shows Japanese whatever the console's code page is
/// (and leaves that code page alone).</summary>
public static class ConsoleStreams
{
    private static readonly Encoding Utf8 = new UTF8Encoding(false);
    private static readonly Encoding Utf16 = new UnicodeEncoding(bigEndian: false, byteOrderMark: false);

    /// <summary>Call first, before anything prints or reads.</summary>
    public static void Open()
    {
        if (!OperatingSystem.IsWindows())
        {
            Console.InputEncoding = Encoding.UTF8;
            return;
        }
        // Fails, harmlessly, when the parent has no console or the streams are already redirected.
        _ = AttachConsole(AttachParentProcess);
        // The runtime writes to a console through WriteConsoleW only when the output encoding is UTF-16.
        if (!Console.IsOutputRedirected || !Console.IsErrorRedirected) Console.OutputEncoding = Encoding.Unicode;
        if (Console.IsOutputRedirected) Console.SetOut(Writer(Console.OpenStandardOutput(), Utf8));
        if (Console.IsErrorRedirected) Console.SetError(Writer(Console.OpenStandardError(), Utf8));
        // Setting the input encoding would set the console's code page, which fails without a console.
        if (Console.IsInputRedirected) Console.SetIn(new StreamReader(Console.OpenStandardInput(), Utf8));
    }

    /// <summary>Standard output for the console's answers, flushed by the caller.</summary>
    public static StreamWriter OpenAnswers() =>
        new(Console.OpenStandardOutput(), OperatingSystem.IsWindows() && !Console.IsOutputRedirected ? Utf16 : Utf8) { AutoFlush = false };

    private static StreamWriter Writer(Stream stream, Encoding encoding) => new(stream, encoding) { AutoFlush = true };

    private const int AttachParentProcess = -1;

    [DllImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool AttachConsole(int processId);
}
