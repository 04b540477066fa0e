namespace Ginsa.Game.Calendar;

/// <summary>What an expert's visit (<see cref="ExpertVisit"/>) needs from where it is shown: the
/// figures, the offer window and the roster's cards. <c>which</c> is the visitor (1 the scout, 2 the
/// commander, 3 the researcher).</summary>
public interface IExpertStage
{
    /// <summary>The expert walks in while the strip and the assistant make way.</summary>
    void Enters(int which);

    /// <summary>The expert walks off in <paramref name="walk"/> seconds while the home background pans back
    /// in <paramref name="pan"/>; with <paramref name="stripBack"/> the strip slides back with him.</summary>
    void WalksOff(int which, double walk, double pan, bool stripBack);

    /// <summary>The expert is gone from the screen.</summary>
    void Gone(int which);

    /// <summary>The offer window opens (its buttons wait out its opening).</summary>
    void OfferOpens();

    /// <summary>The window shows the offer of <paramref name="amount"/> G and its <paramref name="odds"/>.</summary>
    void OfferShows(long amount, string odds);

    /// <summary>The offer is confirmed: the window takes no more presses.</summary>
    void OfferConfirmed();

    /// <summary>The window folds away.</summary>
    void OfferFolds();

    /// <summary>The folded window is gone.</summary>
    void OfferHidden();

    /// <summary>The scout's find joins the guild: the visit ends on the new member's card.</summary>
    void RecruitJoins();

    /// <summary>The inheritance succeeded: the heir's card is shown.</summary>
    void HeirShown(int heir);

    /// <summary>A line for the diagnostics log.</summary>
    void Note(string line);
}
