namespace Ginsa.Game.Shell;

// The narrow services a screen of its own is handed by the controller that owns it, instead of reaching
// the whole controller: what it may do to the counters, the back button and the sounds.

/// <summary>The Money and GEM counters.</summary>
public interface ICounters
{
    /// <summary>Neither counter ever shows more than ten digits.</summary>
    const long Cap = 9_999_999_999;

    /// <summary>Adds to a count without passing the cap; used wherever funds or GEM grow.</summary>
    static long CapAdd(long value, long add) => add > 0 && value > Cap - add ? Cap : value + add;

    /// <summary>The guild's funds in G.</summary>
    long Funds { get; }

    /// <summary>Adds to the funds and counts the label to the new value.</summary>
    void CountFunds(long add);

    /// <summary>Adds to the GEM and counts the label to the new value.</summary>
    void CountGem(long add);

    /// <summary>Adds to the funds at once (no counter animation), up to the cap.</summary>
    void Earn(long amount);
}

/// <summary>The back button at the foot of the screen.</summary>
public interface IBackButton
{
    /// <summary>Shows it and slides it in, half a second later.</summary>
    void Show();

    /// <summary>Slides it out and hides it.</summary>
    void Hide();

    /// <summary>Whether it shows.</summary>
    bool Shown { get; }

    /// <summary>Whether it takes presses: an overlay drawn under it holds them off while it is open.</summary>
    void TakePresses(bool live);
}

/// <summary>Sound effects.</summary>
public interface ISoundEffects
{
    void Play(string clip);
}
