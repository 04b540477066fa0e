using System.Collections.Concurrent;
using Ginsa.Engine;

namespace Ginsa.Desktop.Render;

/// <summary>Pictures decoded on worker threads ahead of their first draw (the first scene's, while the
/// window opens), taken once by the texture cache. A picture that failed here is decoded again where it
/// is needed, so its problem is reported there.</summary>
public sealed class PicturePrefetch(IResources resources)
{
    private readonly ConcurrentDictionary<string, Task<DecodedPicture>> _pictures = new(StringComparer.Ordinal);

    public void Start(IEnumerable<string> sprites)
    {
        foreach (var sprite in sprites)
            _pictures.TryAdd(sprite, Task.Run(() => PictureDecoder.Decode(resources.LoadBytes(sprite + ".png"))));
    }

    /// <summary>The decoded picture (waiting for it if it is still being decoded); null if it was not asked for or failed.</summary>
    public DecodedPicture? Take(string sprite)
    {
        if (!_pictures.TryRemove(sprite, out var task)) return null;
        try { return task.Result; }
        catch (AggregateException) { return null; }
    }

    /// <summary>The pictures of the active nodes of a scene's layout, each once, in draw order.</summary>
    public static IEnumerable<string> ShownIn(Node root)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var pending = new Stack<Node>();
        pending.Push(root);
        while (pending.Count > 0)
        {
            var n = pending.Pop();
            if (!n.Active) continue;
            foreach (var c in n.Components)
                if (c is Image { Sprite: { Length: > 0 } sprite } && seen.Add(sprite)) yield return sprite;
            for (int i = n.Children.Count - 1; i >= 0; i--) pending.Push(n.Children[i]);
        }
    }
}
