using Ginsa.Game.Economy;
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Calendar;

/// <summary>The battle day: the receptionist announces the attack and "Battle" loads 10 s later.</summary>
public sealed partial class CalenderScript
{
    public const string BattleScene = "Battle";
    public const string AnnounceLine1 = "「マスター！魔王軍が攻めてきます！";
    public const string AnnounceLine2 = "　街の外で迎え撃ちましょう！」";
    public const double BattleSceneSeconds = 10;

    private Node? _black00;

    public Node Black00 => _black00 ??= Find("Black00");

    partial void OnBattleStart()
    {
        // Saved before anything else: a game that ends during the announcement or the battle resumes it.
        S.BattleDay = 0;
        S.BattleQuestStart_F = 1;
        HomeSpt.Allsave();

        _announcement =
        [
            Invoke(AnnounceAttack, 3),
            Invoke(() => MainWindowSpt.MessageIncrease(AnnounceLine1, 0), 4),
            Invoke(() => MainWindowSpt.MessageIncrease(AnnounceLine2, 0), 5),
            Invoke(() =>
            {
                var black = Black00.Require<Image>();
                black.Color = black.Color.WithAlpha(0);
                Black00.Active = true;
                Black00.DoFade(1, 1);
            }, 7),
            Invoke(() => Engine.LoadScene(BattleScene), BattleSceneSeconds),
        ];
        AnnouncementSkip.Cover(Scene.Root, SkipAnnouncement);
    }

    private Engine.Timer[] _announcement = [];

    /// <summary>A click or the resolve key during the announcement: the battle scene at once (the game
    /// was saved before the announcement began, so nothing is lost).</summary>
    public void SkipAnnouncement()
    {
        if (_announcement.Length == 0 || _announcement.All(t => !t.IsPending)) return;
        foreach (var t in _announcement) t.Cancel();
        Engine.LoadScene(BattleScene);
    }

    private void AnnounceAttack()
    {
        EventOBJ.Active = true;
        CharaA.LocalPosition = new Vector3(640, -600, 0);
        CharaA.Require<Image>().Sprite = ResourcePaths.AssistantWorried;
        CharaA.Active = true;
        CharaA.DoLocalMove(new Vector3(340, -600, 0), 0.25);
        HomeSpt.BG.DoLocalMoveX(500, 0.25);
        CardOBJ.Active = false;
        MainWindowSpt.DellMessageLog();
        MainWindowSpt.MessageIncrease(State.Guild.AssistantName, 0);
        CardSpt.UsedCardOBJ.Active = false;
    }
}
