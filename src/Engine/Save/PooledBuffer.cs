using System.Buffers;

namespace Ginsa.Engine;

/// <summary>A growable byte buffer on pooled arrays, so that large saves do not allocate a fresh
/// large-object array each time. Return it with <see cref="Dispose"/>.</summary>
internal sealed class PooledBuffer : IBufferWriter<byte>, IDisposable
{
    private byte[] _array;

    public PooledBuffer(int capacity) => _array = ArrayPool<byte>.Shared.Rent(capacity);

    public int Count { get; private set; }
    public ReadOnlySpan<byte> Span(int start, int length) => _array.AsSpan(start, length);

    public void Advance(int count) => Count += count;

    public Memory<byte> GetMemory(int sizeHint = 0) { Ensure(sizeHint); return _array.AsMemory(Count); }
    public Span<byte> GetSpan(int sizeHint = 0) { Ensure(sizeHint); return _array.AsSpan(Count); }

    private void Ensure(int sizeHint)
    {
        if (_array.Length - Count >= Math.Max(sizeHint, 256)) return;
        var bigger = ArrayPool<byte>.Shared.Rent(Math.Max(_array.Length * 2, Count + sizeHint + 256));
        _array.AsSpan(0, Count).CopyTo(bigger);
        ArrayPool<byte>.Shared.Return(_array);
        _array = bigger;
    }

    public void Dispose()
    {
        ArrayPool<byte>.Shared.Return(_array);
        _array = [];
    }
}
