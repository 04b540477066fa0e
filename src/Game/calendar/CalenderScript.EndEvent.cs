using Ginsa.Engine;
using Ginsa.Game.Ui;

namespace Ginsa.Game.Calendar;

public sealed partial class CalenderScript
{
    /// <summary>Ends the turn: restores the calendar screen and lets the day-cards accept presses 0.25 s later.</summary>
    public void EndEvent()
    {
        State.Help.helpNow = "Calender";
        CharaA.Active = true;
        CharaB.Active = CharaC.Active = CharaD.Active = false;
        SlideStrip(StripShownX, 0.5);
        OnCloseGemGift();
        Invoke(() => EventOBJ.Active = false, 0.4);
        CardOBJ.LocalPosition = CardOBJ.LocalPosition with { Z = 500 };
        CardOBJ.Active = true;
        CardOBJ.DoLocalMove(CardOBJ.LocalPosition with { Z = 0 }, 0.25);
        CancelCardsUp();
        _cardsUp = Invoke(() => CardSpt.cardbuttonswitch(1), 0.25);
        MainWindowSpt.backButtonInOut(0);
        onevent = 0;
        KeepCardDepth(); // this frame already, not at the next update: the assistant is back
        IconView();
        MainWindowSpt.SayDangers("calendar");
    }

    private Ginsa.Engine.Timer? _cardsUp;

    /// <summary>Drops a pending "cards accept presses" of an earlier turn end: a card played before it fires
    /// must not have the cards freed in the middle of its own turn.</summary>
    public void CancelCardsUp() => _cardsUp?.Cancel();

    /// <summary>Makes both GEM-gift buttons interactable again and hides the GEM-gift window.</summary>
    partial void OnCloseGemGift();
}
