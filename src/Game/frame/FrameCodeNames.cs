/*
 * Ties the console's string names to lambdas over the message-log window and its GEM menu. Value
 * entries read and write the run's LogWindowState, picked by the selector; SceneValue entries and
 * calls act on the LogWindow itself. Renaming a C# member therefore leaves its console name
 * unchanged.
 */
using Ginsa.Game.Shell;

namespace Ginsa.Game.Frame;

/// <summary>The console's names of the message-log window.</summary>
public static class FrameCodeNames
{
    /// <summary>
    /// Writing GEMMenuOpen_F sets only the flag and moves no panel, so after a 1 the next GEMButton
    /// closes. A written needGEM01 lasts until the menu opens, which recomputes it.
    /// </summary>
    public static readonly CodeNameTable LogWindow = new CodeNameTable<LogWindow, LogWindowState>("MainWindowScript", s => s.LogWindow)
        .Value("messageNo", w => w.LineCount, (w, v) => w.LineCount = v)
        .Value("needGEM01", w => w.RecruitPrice, (w, v) => w.RecruitPrice = v)
        .SceneValue("Money", c => c.Money, (c, v) => c.Money = v)
        .SceneValue("GEM", c => c.GEM, (c, v) => c.GEM = v)
        .SceneValue("GEMMenuOpen_F", c => c.GemMenu.IsOpen ? 1 : 0, (c, v) => c.GemMenu.IsOpen = v == 1)
        .Call("save", c => c.Save())
        .Ask("load", c => CodeNameTable.Problems(c.Load))
        .Call<string, int>("MessageIncrease", (c, text, colour) => c.Write(text, (LogColour)colour))
        .Call("MoneyGEMView", c => c.ShowCounters())
        .Call<int>("backButtonInOut", (c, active) => BackButtonInOut(c, active))
        .Call("DellMessageLog", c => c.ClearLog())
        .Call("onButton", c => c.OnButton())
        .Call("GEMButton", c => c.GemMenu.GEMButton())
        .Call<int>("GEMMENU", (c, n) => c.GemMenu.GEMMENU(n))
        .Ask<long, int, System.Collections.IEnumerator>("ScoreAnimation", (c, amount, type) => c.ScoreAnimation(amount, gem: type != 0));

    /// <summary>1 slides the back button out and hides it; any other value shows it and slides it in.</summary>
    private static void BackButtonInOut(IBackButton button, int active)
    {
        // The interface-typed parameter reaches Hide and Show even if LogWindow implements them
        // explicitly.
        if (active == 1) button.Hide();
        else button.Show();
    }
}
