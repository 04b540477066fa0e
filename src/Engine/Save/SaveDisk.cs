namespace Ginsa.Engine;

/// <summary>The two file operations a save's write is made of, apart so that a test can make the disk
/// fill up or a rename fail at a chosen moment and check that no save is lost.</summary>
public class SaveDisk
{
    public static readonly SaveDisk Real = new();

    /// <summary>A new, empty file at <paramref name="path"/> (replacing a stale one), for writing.</summary>
    public virtual Stream Create(string path) =>
        new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16);

    public virtual void Move(string from, string to) => File.Move(from, to, overwrite: true);
}
