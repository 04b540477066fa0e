using System.Runtime.CompilerServices;

namespace Ginsa.Game.Shell;

/// <summary>The game's class-wide state: created once per run, handed to every scene, survives scene changes.
/// It holds one group per owner, by type (<see cref="Group{T}"/>), without knowing the types: each folder
/// names its own groups beside them (<c>state.Member</c>), and its code-name table says what the console
/// reaches in them.</summary>
public sealed class GameState
{
    /// <summary>How many group types a run can hold.</summary>
    public const int Capacity = 32;

    private static int SlotCount;

    /// <summary>Each group type's place in <see cref="_groups"/>, fixed once per process.</summary>
    private static class Slot<T>
    {
        public static readonly int Index = Next(typeof(T));
    }

    private static int Next(Type type)
    {
        int slot = Interlocked.Increment(ref SlotCount) - 1;
        return slot < Capacity ? slot : throw new InvalidOperationException($"the state holds at most {Capacity} group types; {type.Name} is one more");
    }

    [InlineArray(Capacity)]
    private struct Slots
    {
        private object? _first;
    }

    private Slots _groups;

    /// <summary>The run's group of type <typeparamref name="T"/>, made new on first use.</summary>
    // PERF: inlined, a read is one load at a fixed place and a null test, since the slot is a constant and
    // holds only a T (bench state-group: 1.4 times a plain field's read). Not inlined, the shared generic code
    // looks the slot and the type up at every read (8.8 times).
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Group<T>() where T : class, new()
    {
        var group = _groups[Slot<T>.Index];
        return group is null ? Create<T>() : Unsafe.As<T>(group);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private T Create<T>() where T : class, new()
    {
        var group = new T();
        _groups[Slot<T>.Index] = group;
        return group;
    }

    /// <summary>The desktop's text sizes: the window's settings, not the game's, so a new start keeps them.</summary>
    public DisplaySettings Display { get; } = new();

    /// <summary>Whether the window is in the background; the desktop host keeps it current (never saved).</summary>
    public bool InBackground { get; set; }

    /// <summary>Every line the home log has shown in this run: a new start keeps it (the wide layout shows the whole run).</summary>
    public LogHistory History { get; } = new();

    /// <summary>Set when another save file was put in place: the next scene built starts from new state
    /// and reads the file again, as at a start of the program.</summary>
    public bool FreshStartPending { get; private set; }

    /// <summary>What the new start tells the player once its screen is up (which file it came from), or null.</summary>
    public string? FreshStartNotice { get; set; }

    public void RequestFreshStart(string? notice = null)
    {
        FreshStartPending = true;
        FreshStartNotice = notice;
    }

    /// <summary>Every group new, as a start of the program makes them; what lives on the state itself stays.</summary>
    internal void StartAfresh()
    {
        _groups = default;
        FreshStartPending = false;
    }

    /// <summary>Raised for every line written to the home log or the battle log, with its colour code, as it
    /// is written: for tools that follow a run line by line; the game itself never listens.</summary>
    public event Action<string, int>? LineLogged;

    public void Logged(string text, int colour) => LineLogged?.Invoke(text, colour);

    /// <summary>Every state group made so far, for tools that check the whole state.</summary>
    public IEnumerable<object> Groups => ((ReadOnlySpan<object?>)_groups).ToArray().OfType<object>();
}
