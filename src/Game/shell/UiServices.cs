namespace Ginsa.Game.Shell;

// What the folders below the ui ask of its controllers (the log window, the screen's size and the
// adverts) without knowing them: each is found in the scene with GameScript.Service.

/// <summary>The home log's window.</summary>
public interface ILogWindow
{
    /// <summary>Whether the window shows (a panel that covers it hides it).</summary>
    bool Shown { set; }

    /// <summary>Writes the danger warnings not yet given in <paramref name="place"/> this period.</summary>
    void SayDangers(string place);
}

/// <summary>The size of the screen the game is shown on, as the settings measured it at start-up.</summary>
public interface IScreenSize
{
    (float Width, float Height) ScreenSize { get; }
}

/// <summary>The rewarded advert.</summary>
public interface IRewardedAdvert
{
    /// <summary>Whether an advert is ready to be watched.</summary>
    bool Ready { get; }

    /// <summary>The player chose to watch it; its reward comes with the advert's own event.</summary>
    void Watch();
}
