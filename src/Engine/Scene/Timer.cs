/*
 * Holds the data and state of one delayed call. Scene builds it, picks the pending entry with the
 * earliest Due, settles ties by the lower Seq, and runs its Action.
 */
namespace Ginsa.Engine;

/// <summary>A pending delayed call. Cancelled timers never run; a repeating timer runs until cancelled.</summary>
public sealed class Timer
{
    internal Timer(Behaviour? owner, Node? target, string? name, Action action, double due, double repeat, long seq)
    {
        Owner = owner; Target = target; Name = name; Action = action; Due = due; Repeat = repeat; Seq = seq;
    }

    internal Behaviour? Owner { get; }
    internal Node? Target { get; }
    public string? Name { get; }
    internal Action Action { get; }
    public double Due { get; internal set; }
    internal double Repeat { get; }
    internal long Seq { get; set; }
    public bool IsCancelled { get; private set; }
    public bool IsDone { get; internal set; }
    public bool IsPending => !IsCancelled && !IsDone;

    /// <summary>
    /// Sets only a flag; Scene's RunTimers removes entries that are no longer pending.
    /// </summary>
    public void Cancel() => IsCancelled = true;
}
