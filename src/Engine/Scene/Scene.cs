using System.Collections;

namespace Ginsa.Engine;

/// <summary>
/// A loaded scene: its node tree and everything that lives as long as it does — behaviours, delayed
/// calls, tweens and frame-paced tasks. Replacing the scene drops all of them.
/// </summary>
public sealed class Scene
{
    private const double Epsilon = 1e-9;

    private readonly List<Behaviour> _behaviours = new();
    private readonly List<Timer> _timers = new();
    private readonly List<Tween> _tweens = new();
    private readonly List<IEnumerator> _tasks = new();
    private readonly List<Behaviour> _updateOrder = new();
    private long _seq;

    public Scene(string name, GameEngine engine, Node? root = null)
    {
        Name = name;
        Engine = engine;
        Root = root ?? new Node(name);
        Root.Size = engine.Canvas;
        Root.MarkAsSceneRoot(this);
    }

    public string Name { get; }
    public GameEngine Engine { get; }
    public Node Root { get; }
    public bool IsUnloaded { get; private set; }

    public IReadOnlyList<Behaviour> Behaviours => _behaviours;
    public int PendingTimerCount => _timers.Count(t => t.IsPending);
    public int TweenCount => _tweens.Count(t => !t.IsFinished);

    public T? FindBehaviour<T>() where T : class
    {
        foreach (var b in _behaviours)
            if (b is T t) return t;
        return null;
    }

    /// <summary>Lays the scene out for the engine's arrangement and canvas, which the host has just changed.</summary>
    internal void Arrange()
    {
        Root.Size = Engine.Canvas;
        Root.ArrangeTree(Engine.Arrangement);
    }

    public Node? Find(string nameOrPath) => Root.Find(nameOrPath);
    public Node Require(string nameOrPath) => Root.Require(nameOrPath);

    // ----- behaviours -----

    internal void Register(Behaviour b)
    {
        if (_behaviours.Contains(b)) return;
        _behaviours.Add(b);
        _startsPending = true;
        b.RunAwake();
    }

    internal void Unregister(Behaviour b)
    {
        if (!_behaviours.Remove(b)) return;
        CancelTimers(b, null);
        b.RunOnDestroy();
    }

    internal void OnNodeDestroyed(Node node)
    {
        foreach (var t in _timers)
            if (t.Target is { } target && (target == node || target.IsDescendantOf(node) || target.IsDestroyed)) t.Cancel();
        foreach (var tw in _tweens)
            if (tw.Target is { IsDestroyed: true }) tw.Kill();
    }

    /// <summary>Starts every behaviour that has not started yet. The frame runs it before the input it
    /// handles, so a click queued before a scene's first frame meets the scene as its starts left it,
    /// not the layout as loaded (whose buttons the game may hide or block at start).</summary>
    /// <summary>Whether its behaviours have started (its first frame has begun). Before that the scene is
    /// the layout as loaded, which the game rearranges at start: it is not a picture to show.</summary>
    public bool HasStarted { get; private set; }

    internal void RunStarts()
    {
        HasStarted = true;
        // PERF: most frames have nothing to start; the walk runs only while some behaviour has not started.
        if (!_startsPending) return;
        _startsPending = false;
        _updateOrder.Clear();
        _updateOrder.AddRange(_behaviours);
        foreach (var b in _updateOrder)
        {
            if (IsUnloaded) break;
            if (b.Started) continue;
            if (!b.IsAttached || b.Node.Scene != this || !b.Enabled || !b.Node.ActiveInHierarchy) { _startsPending = true; continue; }
            b.Started = true;
            try { b.RunStart(); }
            catch (Exception e) { Engine.Report(b, e); }
        }
        _updateOrder.Clear();
    }

    private bool _startsPending;

    internal void RunUpdates()
    {
        // Snapshot: behaviours added during the frame start next frame; removed ones are skipped.
        // PERF: the snapshot list is reused and errors are caught here, so a frame allocates nothing per behaviour.
        _updateOrder.Clear();
        _updateOrder.AddRange(_behaviours);
        foreach (var b in _updateOrder)
        {
            if (IsUnloaded) break;
            if (!b.IsAttached || b.Node.Scene != this || !b.Enabled || !b.Node.ActiveInHierarchy) continue;
            try
            {
                if (!b.Started) { b.Started = true; b.RunStart(); }
                b.RunUpdate();
            }
            catch (Exception e) { Engine.Report(b, e); }
        }
        _updateOrder.Clear();
    }

    // ----- delayed calls -----

    internal Timer Schedule(Behaviour? owner, string? name, Action action, double seconds, double repeat, Node? target = null)
    {
        var t = new Timer(owner, target ?? (owner?.IsAttached == true ? owner.Node : null), name, action,
            Engine.Time + Math.Max(0, seconds), repeat, ++_seq);
        _timers.Add(t);
        return t;
    }

    /// <summary>A delayed action not owned by a behaviour (dies with the scene, or with
    /// <paramref name="target"/> when that node is destroyed).</summary>
    public Timer Delay(double seconds, Action action, Node? target = null) => Schedule(null, null, action, seconds, 0, target);

    /// <summary>Cancels the owner's timers: those of one method name, or all of them (with
    /// <paramref name="namedOnly"/>, all calls by method name).</summary>
    internal void CancelTimers(Behaviour owner, string? name, bool namedOnly = false)
    {
        foreach (var t in _timers)
            if (t.Owner == owner && (name is null ? !namedOnly || t.Name is not null : t.Name == name)) t.Cancel();
    }

    /// <summary>Whether the owner has a pending call of that method name (any method name when null).</summary>
    internal bool HasTimer(Behaviour owner, string? name) =>
        _timers.Exists(t => t.Owner == owner && t.IsPending && (name is null ? t.Name is not null : t.Name == name));

    /// <summary>Runs every timer due by <paramref name="now"/> in order of due time (then of scheduling).
    /// While a timer runs, the engine's clock reads its due time, so chained delays stay exact however
    /// long the frame was.</summary>
    internal void RunTimers(double now)
    {
        while (!IsUnloaded)
        {
            Timer? next = null;
            foreach (var t in _timers)
                if (t.IsPending && t.Due <= now + Epsilon && (next is null || t.Due < next.Due - Epsilon || (Math.Abs(t.Due - next.Due) <= Epsilon && t.Seq < next.Seq)))
                    next = t;
            if (next is null) break;
            if (next.Repeat > 0) { next.Due += next.Repeat; next.Seq = ++_seq; }
            else next.IsDone = true;
            var due = next.Repeat > 0 ? next.Due - next.Repeat : next.Due;
            Engine.WithClock(due, () => Engine.Guard(next.Owner, next.Action));
        }
        _timers.RemoveAll(t => !t.IsPending);
    }

    // ----- tweens -----

    internal Tween AddTween(Tween tween)
    {
        tween.Owner = this;
        tween.Begin(Engine.Time);
        _tweens.Add(tween);
        return tween;
    }

    public void KillTweens(Node target, bool complete = false)
    {
        foreach (var t in _tweens)
            if (t.Target == target && !t.IsFinished) t.Kill(complete);
    }

    public bool IsTweening(Node target) => _tweens.Exists(t => t.Target == target && !t.IsFinished);

    internal void RunTweens(double now)
    {
        // Index loop: tweens started by completion callbacks join this same pass.
        for (int i = 0; i < _tweens.Count && !IsUnloaded; i++)
        {
            var t = _tweens[i];
            if (t.IsFinished) continue;
            if (t.Target is { IsDestroyed: true }) { t.Kill(); continue; }
            try { t.Advance(now); }
            catch (Exception e) { Engine.Report(null, e); }
        }
        _tweens.RemoveAll(t => t.IsFinished);
    }

    // ----- frame-paced tasks -----

    /// <summary>Runs an iterator one step per frame (each <c>yield return</c> waits one frame).</summary>
    public void StartTask(IEnumerator task) => _tasks.Add(task);

    internal void RunTasks()
    {
        for (int i = 0; i < _tasks.Count && !IsUnloaded; i++)
        {
            var task = _tasks[i];
            bool more = false;
            // Caught here rather than through a closure: a frame allocates nothing per task.
            try { more = task.MoveNext(); }
            catch (Exception e) { Engine.Report(null, e); }
            if (!more) _tasks[i] = null!;
        }
        _tasks.RemoveAll(t => t is null);
    }

    internal void Unload()
    {
        IsUnloaded = true;
        foreach (var t in _timers) t.Cancel();
        foreach (var t in _tweens) t.Kill();
        _timers.Clear();
        _tweens.Clear();
        _tasks.Clear();
        foreach (var b in _behaviours.ToArray()) Engine.Guard(b, b.RunOnDestroy);
        _behaviours.Clear();
    }
}
