namespace Ginsa.Desktop.Tests;

/// <summary>Data folders for the program under test. A test often reads a folder after the program ended
/// (its log, its screenshots), so folders are removed when the test run ends, not when each test does.</summary>
public static class TempFolders
{
    private static readonly List<string> Made = new();

    static TempFolders() => AppDomain.CurrentDomain.ProcessExit += (_, _) => RemoveAll();

    public static string New(string prefix)
    {
        var folder = Directory.CreateTempSubdirectory(prefix).FullName;
        lock (Made) Made.Add(folder);
        return folder;
    }

    private static void RemoveAll()
    {
        lock (Made)
            foreach (var folder in Made)
                try { Directory.Delete(folder, recursive: true); }
                catch (IOException) { } // a killed child may still hold a file for a moment; the system's temp cleaning takes it
                catch (UnauthorizedAccessException) { }
    }
}
