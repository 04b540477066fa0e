namespace Ginsa.AssetGen;

public static class RepositoryRoot
{
    /// resources/ of the repository that holds the working directory.
    public static string Resources() => Path.Combine(Repository(), "resources");

    /// The repository that holds the working directory (found by its Ginsa.slnx).
    public static string Repository()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Ginsa.slnx")))
                return dir.FullName;
        throw new InvalidOperationException("run inside the repository: no Ginsa.slnx above the working directory");
    }
}
