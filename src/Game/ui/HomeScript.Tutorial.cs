using Ginsa.Engine;
using System.Numerics;
using Ginsa.Game.Calendar;
using Ginsa.Game.Ui;

namespace Ginsa.Game.Shell;

/// <summary>The introduction by the assistant (steps 0 to 25, then 999). Nothing here saves the game:
/// a game closed during the introduction resumes at the step the last full save wrote.</summary>
public sealed partial class HomeScript
{
    public Node TutorialOkButtonOBJ = null!, TutorialImage01 = null!, TutorialBoard = null!;

    private void BindTutorial()
    {
        TutorialOkButtonOBJ = Find("TutorialOkButtonOBJ");
        TutorialImage01 = Find("TutorialImage01");
        TutorialBoard = Find("TutorialBoard");
        TutorialOkButtonOBJ.Require<Button>().AddListener(GoTutorial);
        skipTutorial.Require<Button>().AddListener(SkipTutorial);
        // Esc and Enter take the introduction a step on wherever its OK is shown.
        Layers.Add(TutorialOkButtonOBJ, TutorialOkButtonOBJ, TutorialOkButtonOBJ);
    }

    partial void OnTutorial()
    {
        if (TutorialSteps.At(tutorial) is not { } step) return;
        var chara = CalenderSpt.CharaA;
        var log = MainWindowSpt;
        if (step.MoveTo is { } to) chara.DoLocalMove(to, TutorialSteps.MoveSeconds);
        if (step.Picture is { } picture && chara.Get<Image>() is { } image) image.Sprite = picture;
        if (step.Clear) log.DellMessageLog();
        string assistant = State.Guild.AssistantName;
        for (int i = 0; i < step.Lines.Length; i++)
        {
            var line = TutorialSteps.Say(step.Lines[i], assistant);
            // Follow-up lines are not cancelled by the next OK: a late one joins the next step's text.
            if (i == 0) log.MessageIncrease(line, step.Colour);
            else Invoke(() => log.MessageIncrease(line, step.Colour), TutorialSteps.LineDelay * i);
        }
        if (step.GiftMoney > 0) log.StartScoreAnimation(step.GiftMoney, 0);
        if (step.GiftGem > 0) log.StartScoreAnimation(step.GiftGem, 1);
        if (step.WaitsForRecruit)
        {
            TutorialImage01.Active = true;
            TutorialOkButtonOBJ.Active = false;
        }
        if (step.ShowsBoard)
        {
            TutorialOkButtonOBJ.Active = true;
            TutorialBoard.Active = true;
        }
    }

    /// <summary>The introduction leaves the assistant low behind the message log; the calendar shows her
    /// again from where she stands, so she goes back to her place behind the cards.</summary>
    private void RestAssistant()
    {
        var chara = CalenderSpt.CharaA;
        Scene.KillTweens(chara);
        chara.LocalPosition = new Vector3(CalenderScript.AssistantRestX, CalenderScript.AssistantY, 0);
        if (chara.Get<Image>() is { } image) image.Sprite = ResourcePaths.AssistantNormal;
    }

    /// <summary>The introduction plays over the calendar screen before any strip exists: its empty frame and
    /// the month button stay away until the introduction ends.</summary>
    private void ShowStripFurniture(bool shown)
    {
        foreach (var name in StripFurniture) Scene.Require(name).Active = shown;
    }

    private static readonly string[] StripFurniture = ["StripBG", "TodayFrame", "MonthButton"];

    /// <summary>The OK button: the next step, or the end after the last.</summary>
    public void GoTutorial()
    {
        if (tutorial < TutorialSteps.LastStep)
        {
            tutorial++;
            Tutorial();
        }
        else SkipTutorial();
    }

    /// <summary>Ends the introduction, giving whatever of the starting funds and GEM it has not given.</summary>
    public void SkipTutorial()
    {
        if (tutorial == TutorialSteps.Finished) return;
        var (money, gem) = TutorialSteps.OwedOnFinish(tutorial);
        if (money > 0) MainWindowSpt.StartScoreAnimation(money, 0);
        if (gem > 0) MainWindowSpt.StartScoreAnimation(gem, 1);
        tutorial = TutorialSteps.Finished;
        Store.Save("tutorial", tutorial);
        skipTutorial.Active = false;
        CalenderSpt.EventOBJ.Active = false;
        TutorialOBJ.Active = false;
        RestAssistant();
        ShowStripFurniture(true);
        Home();
    }
}
