using Ginsa.Engine;

namespace Ginsa.Game.Shell;

/// <summary>
/// Builds the rows of a long scrolled list only as far as the player scrolls: a first batch when the
/// list opens, then one more whenever less than a view height of built rows is left below the view.
/// Rows come in their order, so names and contents are those a full build would give. Attached to the
/// node that holds the <see cref="ScrollView"/>.
/// </summary>
public sealed class LazyRows : Behaviour
{
    /// <summary>About four view heights of history rows: one batch fills the view with room to scroll.</summary>
    public const int Batch = 30;

    private Action<int>? _build;

    /// <summary>Rows built at once (a first view and one more below it); a list whose view holds more rows in
    /// one arrangement than in the other sets it as it begins.</summary>
    public int BatchSize { get; set; } = Batch;
    public int Count { get; private set; }
    public int Built { get; private set; }

    /// <summary>Starts a list of <paramref name="count"/> rows, building the first batch at once.</summary>
    public void Begin(int count, Action<int> build)
    {
        Count = count;
        Built = 0;
        _build = build;
        BuildMore();
    }

    /// <summary>Builds no more rows (the list was cleared).</summary>
    public void Stop()
    {
        _build = null;
        Count = Built = 0;
    }

    protected override void Update()
    {
        if (_build is null || Built >= Count || Node.Get<ScrollView>() is not { } scroll) return;
        if (scroll.ContentHeight - (scroll.Offset + scroll.ViewHeight) < scroll.ViewHeight) BuildMore();
    }

    /// <summary>Builds batches, laying the list out after each, until the rows reach a view height below the
    /// view at <paramref name="offset"/>, and scrolls there: a rebuilt list stays where the player had it, and
    /// the rows' next update finds nothing to build.</summary>
    public void FillTo(float offset)
    {
        var scroll = Node.Require<ScrollView>();
        LayoutPass.Run(Node);
        while (_build is not null && Built < Count && scroll.ContentHeight < offset + 2 * scroll.ViewHeight)
        {
            BuildMore();
            LayoutPass.Run(Node);
        }
        scroll.Offset = offset;
    }

    /// <summary>Builds every row up to row <paramref name="row"/> at once (to scroll to it).</summary>
    public void BuildThrough(int row)
    {
        while (Built <= Math.Min(row, Count - 1) && _build is { } build) build(Built++);
    }

    private void BuildMore()
    {
        int end = Math.Min(Count, Built + BatchSize);
        while (Built < end && _build is { } build) build(Built++);
    }
}
