using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Home;

/// <summary>The introduction by the assistant (steps 0 to 25, then 999), played over the calendar screen.
/// The step is the home controller's (<see cref="HomeState.Tutorial"/>, saved with the home). Nothing here saves
/// the game: a game closed during the introduction resumes at the step the last full save wrote.</summary>
public sealed class TutorialGuide
{
    private readonly GameScript _owner;
    private readonly CalendarScreen _calendar;
    private readonly IMessageLog _log;
    private readonly IBackButton _back;

    /// <summary>The introduction is over (finished or skipped): the player goes home.</summary>
    public event Action? Ended;

    public Node TutorialOBJ { get; }
    public Node SkipButton { get; }
    public Node TutorialOkButtonOBJ { get; }
    public Node TutorialImage01 { get; }
    public Node TutorialBoard { get; }

    /// <param name="owner">Whose delayed calls the introduction's are.</param>
    /// <param name="calendar">Whose assistant speaks and whose event backdrop lies under the introduction.</param>
    /// <param name="window">Whose log the assistant writes in and whose back button it hides.</param>
    public TutorialGuide(GameScript owner, CalendarScreen calendar, LogWindow window, DismissLayers layers)
    {
        (_owner, _calendar, _log, _back) = (owner, calendar, window, window);
        var scene = owner.Scene;
        TutorialOBJ = scene.Require("TutorialOBJ");
        SkipButton = scene.Require("skipTutorial");
        TutorialOkButtonOBJ = scene.Require("TutorialOkButtonOBJ");
        TutorialImage01 = scene.Require("TutorialImage01");
        TutorialBoard = scene.Require("TutorialBoard");
        TutorialOkButtonOBJ.Require<Button>().AddListener(GoOn);
        SkipButton.Require<Button>().AddListener(Skip);
        // Esc, Enter and a card key take the introduction a step on wherever its OK is shown.
        layers.AddMessage(TutorialOkButtonOBJ, TutorialOkButtonOBJ);
    }

    private GuildState Guild => _owner.State.Guild;

    private int Step { get => _owner.State.Home.Tutorial; set => _owner.State.Home.Tutorial = value; }

    /// <summary>Starts the introduction at the saved step: the assistant walks in and speaks a second later.</summary>
    public void Begin()
    {
        TutorialOBJ.Active = true;
        _calendar.HostIntroduction();
        _back.Hide();
        _owner.Invoke(Run, 1);
    }

    /// <summary>A finished introduction shows none of its nodes.</summary>
    public void Hide()
    {
        TutorialOBJ.Active = false;
        SkipButton.Active = false;
    }

    /// <summary>Runs the current step.</summary>
    public void Run()
    {
        if (TutorialSteps.At(Step) is not { } step) return;
        _calendar.IntroductionStep(step.MoveTo, TutorialSteps.MoveSeconds, step.Picture);
        if (step.Clear) _log.Clear();
        string assistant = _owner.State.Guild.AssistantName;
        var lines = step.LinesFor(_owner.Engine.Arrangement == Arrangement.Landscape);
        for (int i = 0; i < lines.Length; i++)
        {
            var line = TutorialSteps.Say(lines[i], assistant);
            // Follow-up lines are not cancelled by the next OK: a late one joins the next step's text.
            if (i == 0) _log.Write(line, step.Colour);
            else _owner.Invoke(() => _log.Write(line, step.Colour), TutorialSteps.LineDelay * i);
        }
        if (step.GiftMoney > 0) Guild.Earn(Currency.Funds, step.GiftMoney);
        if (step.GiftGem > 0) Guild.Earn(Currency.Gem, step.GiftGem);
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
        if (step.ShowsMenu) TutorialBoard.Active = false;
    }

    /// <summary>The player pressed the GEM counter the pointer showed.</summary>
    public void PointerFollowed() => TutorialImage01.Active = false;

    /// <summary>The recruit of the recruit step was bought in the GEM menu.</summary>
    public void RecruitBought() => Step = TutorialSteps.AfterRecruitStep;

    /// <summary>The OK button: the next step, or the end after the last.</summary>
    public void GoOn()
    {
        if (Step < TutorialSteps.LastStep)
        {
            Step++;
            Run();
        }
        else Skip();
    }

    /// <summary>Ends the introduction, giving whatever of the starting funds and GEM it has not given.</summary>
    public void Skip()
    {
        if (Step == TutorialSteps.Finished) return;
        var (money, gem) = TutorialSteps.OwedOnFinish(Step);
        if (money > 0) Guild.Earn(Currency.Funds, money);
        if (gem > 0) Guild.Earn(Currency.Gem, gem);
        Step = TutorialSteps.Finished;
        // The finished step goes into the cache at once; the file gets it with the next full save.
        HomeSave.Tutorial(_owner.State.Home).Save(_owner.Engine.Save);
        SkipButton.Active = false;
        TutorialOBJ.Active = false;
        _calendar.EndIntroduction();
        Ended?.Invoke();
    }
}
