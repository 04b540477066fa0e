/*
 * Loads texts, layout templates and raw bytes from one root folder. Every path goes through Full
 * before the disk is touched. Texts and parsed templates are kept in dictionaries for the object's
 * lifetime, so later changes to those files go unseen, while LoadBytes reads again on each call.
 */
namespace Ginsa.Engine;

public interface IResources
{
    /// <summary>Whether a file (path relative to the resource folder, with extension) exists.</summary>
    bool FileExists(string relativeFile);
    /// <summary>A text resource by path without extension (".txt" is tried, then the path as given).</summary>
    string LoadText(string path);
    /// <summary>A fresh copy of a template or scene layout ("Prefabs/X" → Prefabs/X.json).</summary>
    Node LoadTemplate(string path);
    byte[] LoadBytes(string relativeFile);
}

public sealed class ResourceException(string message, Exception? inner = null) : Exception(message, inner);

/// <summary>Resources read from a folder, cached after the first read.</summary>
public sealed class FileResources : IResources
{
    private readonly Dictionary<string, string> _texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Node> _templates = new(StringComparer.Ordinal);
    /// <summary>
    /// Paths whose parse is in progress, outermost first. If parsing A asks for B and B asks for A,
    /// the error shows A → B → A instead of recursing without end.
    /// </summary>
    private readonly List<string> _loading = new();

    public FileResources(string root) => Root = Path.GetFullPath(root);

    public string Root { get; }

    public bool FileExists(string relativeFile) => File.Exists(Full(relativeFile));

    public string LoadText(string path)
    {
        if (_texts.TryGetValue(path, out var cached)) return cached;
        // For "a", a.txt wins over a file named plain "a". The cache key is the path as asked, so
        // "a" and "a.txt" are held separately.
        var file = FileExists(path + ".txt") ? path + ".txt" : path;
        if (!FileExists(file)) throw new ResourceException($"missing text resource \"{path}\"");
        return _texts[path] = File.ReadAllText(Full(file));
    }

    public Node LoadTemplate(string path)
    {
        if (!_templates.TryGetValue(path, out var template))
        {
            var file = path + ".json";
            if (!FileExists(file)) throw new ResourceException($"missing template \"{path}\" (no file {file})");
            if (_loading.Contains(path))
                throw new ResourceException($"template \"{path}\" includes itself ({string.Join(" → ", _loading)} → {path})");
            _loading.Add(path);
            // The finally removes the path even when parsing throws; otherwise the next attempt
            // would be reported as a cycle. A failed parse is not cached.
            try { template = LayoutLoader.Parse(File.ReadAllBytes(Full(file)), file, this); }
            finally { _loading.Remove(path); }
            _templates[path] = template;
        }
        // The cached tree stays detached and callers get a clone, so adding, moving or destroying
        // nodes in the result leaves the template as parsed.
        return template.Clone();
    }

    public byte[] LoadBytes(string relativeFile)
    {
        if (!FileExists(relativeFile)) throw new ResourceException($"missing resource file \"{relativeFile}\"");
        return File.ReadAllBytes(Full(relativeFile));
    }

    private string Full(string relativeFile)
    {
        // Path.Combine would discard Root for a rooted path. Only a whole ".." segment is
        // rejected, so "a..b" passes. FileExists throws here too rather than returning false.
        if (Path.IsPathRooted(relativeFile) || relativeFile.Split('/', '\\').Contains(".."))
            throw new ResourceException($"resource path \"{relativeFile}\" leaves the resource folder");
        return Path.Combine(Root, relativeFile);
    }
}
