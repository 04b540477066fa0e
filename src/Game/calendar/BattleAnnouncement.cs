using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Economy;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

/// <summary>The battle day's announcement (<see cref="DayTurn.BeginBattle"/> has saved the game): the
/// receptionist announces the attack and "Battle" loads 10 s later; a click or the resolve key goes to the
/// battle at once.</summary>
public sealed class BattleAnnouncement(CalendarScreen screen, GameState state)
{
    public const string BattleScene = "Battle";
    public const string AnnounceLine1 = "「マスター！魔王軍が攻めてきます！";
    public const string AnnounceLine2 = "　街の外で迎え撃ちましょう！」";
    public const double BattleSceneSeconds = 10;

    private Engine.Timer[] _steps = [];

    public void Begin()
    {
        _steps =
        [
            screen.Invoke(AnnounceAttack, 3),
            screen.Invoke(() => screen.Log.Write(AnnounceLine1, LogColour.White), 4),
            screen.Invoke(() => screen.Log.Write(AnnounceLine2, LogColour.White), 5),
            screen.Invoke(() => screen.DropCurtain(1, Ease.OutQuad), 7),
            screen.Invoke(() => screen.Engine.LoadScene(BattleScene), BattleSceneSeconds),
        ];
        AnnouncementSkip.Cover(screen.Scene.Root, Skip);
    }

    /// <summary>A click or the resolve key during the announcement: the battle scene at once (the game
    /// was saved before the announcement began, so nothing is lost).</summary>
    public void Skip()
    {
        if (_steps.Length == 0 || _steps.All(t => !t.IsPending)) return;
        foreach (var t in _steps) t.Cancel();
        screen.Engine.LoadScene(BattleScene);
    }

    private void AnnounceAttack()
    {
        screen.Scene.Require("EventOBJ").Active = true;
        var assistant = screen.Scene.Require("CharaA");
        assistant.LocalPosition = new Vector3(640, -600, 0);
        assistant.Require<Image>().Sprite = ResourcePaths.AssistantWorried;
        assistant.Active = true;
        assistant.DoLocalMove(new Vector3(340, -600, 0), 0.25);
        screen.PanBackground(500, 0.25);
        screen.Cards.HideTable();
        screen.Log.Clear();
        screen.Log.Write(state.Guild.AssistantName, LogColour.White);
        screen.Cards.HidePlayedCard();
    }
}
