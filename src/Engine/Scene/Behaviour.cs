using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Ginsa.Engine;

/// <summary>
/// A controller attached to a node. Lifecycle, in order: <see cref="Awake"/> when its node joins a scene,
/// <see cref="Start"/> before its first frame, <see cref="Update"/> once per frame while its node is
/// active, <see cref="OnDestroy"/> when the node or the scene goes. Updates run in registration order.
/// </summary>
// Every controller keeps its methods when the program is trimmed: calls by method name (Invoke) find them.
[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods)]
public abstract class Behaviour : Component
{
    private static readonly BindingFlags MethodFlags =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;

    internal bool Started;

    public Scene Scene => Node.Scene ?? throw new InvalidOperationException($"{GetType().Name} on \"{Node.Name}\" is not in a scene");
    public GameEngine Engine => Scene.Engine;

    protected virtual void Awake() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void OnDestroy() { }

    internal void RunAwake() => Awake();
    internal void RunStart() => Start();
    internal void RunUpdate()
    {
        if (_atNextUpdate is { } once)
        {
            _atNextUpdate = null;
            once();
        }
        Update();
    }

    private Action? _atNextUpdate;

    /// <summary>Runs <paramref name="action"/> once, at this behaviour's next turn in the update pass, just
    /// before its <see cref="Update"/>: in this frame when the pass has not reached it yet (input, an earlier
    /// behaviour's update, outside a frame), else in the next frame; while its node is inactive it waits. A
    /// second request before then replaces the first. A screen that is asked from anywhere in a frame does
    /// its work at one place of the frame this way, without a flag of its own to look at every frame.</summary>
    public void AtNextUpdate(Action action) => _atNextUpdate = action;

    /// <summary>Whether an <see cref="AtNextUpdate"/> call waits.</summary>
    public bool NextUpdatePending => _atNextUpdate is not null;

    /// <summary>Drops the waiting <see cref="AtNextUpdate"/> call, if any.</summary>
    public void CancelNextUpdate() => _atNextUpdate = null;
    internal void RunOnDestroy() => OnDestroy();

    /// <summary>Calls the parameterless method <paramref name="methodName"/> of this behaviour after
    /// <paramref name="seconds"/> of game time.</summary>
    public Timer Invoke(string methodName, double seconds) => Scene.Schedule(this, methodName, Resolve(methodName), seconds, 0);

    public Timer InvokeRepeating(string methodName, double firstSeconds, double repeatSeconds)
    {
        if (repeatSeconds <= 0) throw new ArgumentOutOfRangeException(nameof(repeatSeconds), "repeat interval must be positive");
        return Scene.Schedule(this, methodName, Resolve(methodName), firstSeconds, repeatSeconds);
    }

    /// <summary>Delayed call of an action, owned by this behaviour (dies with it).</summary>
    public Timer Invoke(Action action, double seconds) => Scene.Schedule(this, null, action, seconds, 0);

    /// <summary>Cancels every pending call by method name of this behaviour (as Unity does); delayed
    /// actions from <see cref="Invoke(Action, double)"/> keep their own handles and are not touched.</summary>
    public void CancelInvoke() => Scene.CancelTimers(this, null, namedOnly: true);
    public void CancelInvoke(string methodName) => Scene.CancelTimers(this, methodName);
    public bool IsInvoking(string methodName) => Scene.HasTimer(this, methodName);
    public bool IsInvoking() => Scene.HasTimer(this, null);

    public override Component Clone()
    {
        var c = (Behaviour)base.Clone();
        c.Started = false;
        c._atNextUpdate = null;
        return c;
    }

    private Action Resolve(string methodName)
    {
        var m = GetType().GetMethod(methodName, MethodFlags, Type.EmptyTypes)
            ?? throw new MissingMethodException($"{GetType().Name} has no parameterless method \"{methodName}\"");
        return (Action)Delegate.CreateDelegate(typeof(Action), this, m);
    }
}
