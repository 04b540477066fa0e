namespace Ginsa.Desktop.Automation;

/// <summary>What the console needs from the program that runs it.</summary>
public interface IAutomationHost
{
    /// <summary>Writes a PNG of the window; null on success, else why not.</summary>
    string? Shot(string filePath);
    /// <summary>Keys the program itself answers (F11, Space) before the game sees them.</summary>
    void HostKey(string name);
    /// <summary>The arrangement shown and where the canvas lies (the console's <c>view</c>); null without a window.</summary>
    Dictionary<string, object?>? ViewNow();
}

/// <summary>Headless: there is nothing to shoot and no window keys.</summary>
public sealed class HeadlessHost : IAutomationHost
{
    public string? Shot(string filePath) => "no window in headless mode";
    public void HostKey(string name) { }
    public Dictionary<string, object?>? ViewNow() => null;
}
