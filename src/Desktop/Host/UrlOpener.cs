using System.ComponentModel;
using System.Diagnostics;

namespace Ginsa.Desktop.Host;

/// <summary>Opens web pages and mail links in the user's programs. The link goes to the opener as one
/// argument, never through a shell, and only web and mail links are accepted.</summary>
public static class UrlOpener
{
    public static bool IsAllowed(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeMailto)
        && !url.Any(char.IsControl);

    public static bool Open(string url, Action<string> log)
    {
        if (!IsAllowed(url)) { log($"refused to open \"{url}\": only http, https and mailto links are opened"); return false; }
        var psi = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open")
        {
            UseShellExecute = false,
            // The opener's chatter must never reach our standard output (the automation console).
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.ArgumentList.Add(url);
        try
        {
            var p = Process.Start(psi);
            if (p is null) return false;
            p.OutputDataReceived += (_, _) => { };
            p.ErrorDataReceived += (_, e) => { if (e.Data is { Length: > 0 } d) log("opener: " + d); };
            p.BeginOutputReadLine();
            p.BeginErrorReadLine();
            p.EnableRaisingEvents = true;
            p.Exited += (_, _) => { if (p.ExitCode != 0) log($"opener exited with {p.ExitCode} for \"{url}\""); p.Dispose(); };
            return true;
        }
        catch (Win32Exception e)
        {
            log($"cannot open \"{url}\": {e.Message}");
            return false;
        }
    }
}
