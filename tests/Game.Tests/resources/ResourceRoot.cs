namespace Ginsa.Game.Tests.Resources;

internal static class ResourceRoot
{
    /// The repository folder holding Ginsa.slnx, found by walking up from the test's base directory.
    public static string Repository()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (System.IO.File.Exists(Path.Combine(dir.FullName, "Ginsa.slnx")))
                return dir.FullName;
        throw new InvalidOperationException("no Ginsa.slnx above " + AppContext.BaseDirectory);
    }

    public static string Resources() => Path.Combine(Repository(), "resources");

    public static string File(string relative) => Path.Combine(Resources(), relative);
}
