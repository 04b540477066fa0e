using System.Runtime.InteropServices;
using Ginsa.Desktop.Audio;
using Ginsa.Desktop.Automation;
using Ginsa.Desktop.Cli;
using Ginsa.Desktop.Host;
using Ginsa.Desktop.Windowing;
using Ginsa.Engine;

namespace Ginsa.Desktop;

public static class Program
{
    public const int ExitUsage = 2;
    public const int ExitFailure = 1;

    public static int Main(string[] args)
    {
        ConsoleStreams.Open();
        Options options;
        try { options = CommandLine.Parse(args); }
        catch (UsageException e)
        {
            Console.Error.WriteLine($"ginsa: {e.Message}");
            Console.Error.WriteLine(CommandLine.Usage);
            return ExitUsage;
        }
        if (options.Help) { Console.WriteLine(CommandLine.Usage); return 0; }
        if (options.Version) { Console.WriteLine($"{GameWindow.Title} {Ginsa.Game.Shell.GameVersion.Current}"); return 0; }
        if (!options.Headless && OperatingSystem.IsLinux()
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            // Without a display SDL can wait forever for one; say so instead.
            Console.Error.WriteLine("ginsa: no display to open a window on (DISPLAY is not set); use --headless --automation to run without one");
            return ExitFailure;
        }

        // Answers own standard output; anything else that prints goes to standard error.
        var answers = ConsoleStreams.OpenAnswers();
        if (options.Automation) Console.SetOut(Console.Error);

        GameSession session;
        try
        {
            session = GameSession.Create(options, log => options.Headless ? new NullAudio() : SoundDevice.Open(GameSession.ResourceRoot, log));
        }
        catch (DataFolderException e)
        {
            Console.Error.WriteLine($"ginsa: {e.Message}");
            return ExitFailure;
        }
        using (session)
        {
            try
            {
                if (options.Headless) return HeadlessRunner.Run(session, answers);
                SdlHints.Apply();
                session.WarmUpInBackground();
                using var window = new GameWindow(session, answers);
                window.Run();
                return 0;
            }
            catch (ResourceException e)
            {
                session.Log.Write("cannot start: " + e.Message);
                Console.Error.WriteLine($"ginsa: {e.Message}");
                return ExitFailure;
            }
            finally { answers.Flush(); }
        }
    }
}

/// <summary>Settings SDL reads from the C environment when MonoGame starts it (.NET's own setter does not
/// reach native code): IBus/Fcitx draw the composition in their own popup, since MonoGame never shows
/// the preedit; the window's class is the desktop entry's, so the desktop shows our icon and name even
/// under <c>dotnet</c>. A value already in the environment wins.</summary>
public static class SdlHints
{
    public const string WindowClass = "example.ginsa_guild.Ginsa";

    public static void Apply()
    {
        if (!OperatingSystem.IsLinux()) return;
        Set("SDL_IME_INTERNAL_EDITING", "1");
        Set("SDL_VIDEO_X11_WMCLASS", WindowClass);
        Set("SDL_VIDEO_WAYLAND_WMCLASS", WindowClass);
    }

    private static void Set(string name, string value)
    {
        if (Environment.GetEnvironmentVariable(name) is not null) return;
        try { _ = SetEnv(name, value, 0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
