using Ginsa.Engine;

namespace Ginsa.Game.Calendar;

/// <summary>The month panel of the calendar screen. It only opens and closes: it changes no game value.</summary>
public sealed partial class CalenderScript
{
    private Node? _monthProcessing;
    private bool _backShownBeforeMonth;

    public Node MonthProcessing_OBJ => _monthProcessing ??= Find("MonthProcessing_OBJ");

    partial void OnBind()
    {
        Find<Button>("MonthButton").AddListener(MonthProcessing);
        Find<Button>("MonthProcessingCloseButton").AddListener(MonthProcessingClose);
        Layers.Add(MonthProcessing_OBJ, Find("MonthProcessingCloseButton"), Find("MonthProcessingCloseButton"));
        Layers.Add(DaysLeftOBJ, SkipFlip, SkipFlip);
    }

    public void MonthProcessing()
    {
        var panel = MonthProcessing_OBJ;
        panel.Active = true;
        _backShownBeforeMonth = MainWindowSpt.BackButton.Active;
        MainWindowSpt.backButtonInOut(1);
        MainWindowSpt.MessageOBJ.Active = false;
        CardSpt.cardbuttonswitch(0);
        panel.LocalRotation = panel.LocalRotation with { X = 45 };
        panel.DoLocalRotate(panel.LocalRotation with { X = 0 }, 0.25).SetEase(Ease.OutBack);
    }

    public void MonthProcessingClose()
    {
        var panel = MonthProcessing_OBJ;
        panel.DoLocalRotate(panel.LocalRotation with { X = 80 }, 0.15);
        Invoke(() =>
        {
            panel.Active = false;
            // Only a back button the panel covered comes back: during the introduction, a played card's
            // day or the battle announcement a way home would leave that step half done.
            if (_backShownBeforeMonth) MainWindowSpt.backButtonInOut(0);
            MainWindowSpt.MessageOBJ.Active = true;
            // The cards stay blocked while a played card's day or the battle announcement is under way.
            if (onevent == 0 && Battle_F == 0) CardSpt.cardbuttonswitch(1);
        }, 0.15);
    }
}
