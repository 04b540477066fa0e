using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Economy;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

/// <summary>
/// The opening of a battle: the log window opens, the advisor reports, both sides are counted up on their
/// panels, and the start step lets the fight's loop run. The pace is the opening pace; each delay counts
/// from the previous step of its chain. Every step runs on the battle clock, so the speed and the pause act
/// on the opening too.
/// </summary>
public sealed class BattleOpening
{
    private readonly BattleFight _fight;
    private readonly BattleClock _clock;
    private readonly BattlePanels _panels;
    private readonly BattleControls _controls;
    private readonly Action _music;
    private readonly Node _logWindow;

    /// <param name="music">Starts the battle's music (the defense's or the attack's).</param>
    public BattleOpening(Scene scene, BattleFight fight, BattleClock clock, BattlePanels panels, BattleControls controls, Action music)
    {
        (_fight, _clock, _panels, _controls, _music) = (fight, clock, panels, controls, music);
        _logWindow = scene.Require("LogWindow");
    }

    private BattleState S => _fight.State.Battle;
    private bool DefenseBattle => _fight.Defense;

    private void After(double seconds, Action step) => _clock.After(seconds, step);
    private void Log(string message, LogColour colour) => _fight.Log(message, colour);

    /// <summary>Schedules the whole opening on the clock; the fight has been prepared.</summary>
    public void Begin()
    {
        _logWindow.LocalScale = new Vector3(1, 0, 1);
        After(0.5, OpenLogWindow);
        S.OpeningPace = LogSpeedCycle.OpeningPace(S.LogSpeed, S.OpeningPace);
        _clock.BeginOpening(S.OpeningPace);
        After(2, OpeningLines);
    }

    private void OpenLogWindow()
    {
        _music();
        _logWindow.DoScale(Vector3.One, 0.25).SetEase(Ease.OutBack);
    }

    private void OpeningLines()
    {
        float pace = S.OpeningPace;
        if (!DefenseBattle) Log("ーー　同時刻、魔王城", LogColour.White);
        else
        {
            Log(_fight.State.Guild.AssistantName, LogColour.Yellow);
            Log("「マスター！魔王軍が攻めてきました！」", LogColour.White);
        }
        After(pace, () =>
        {
            if (!DefenseBattle) _panels.AttackTitles();
            else
            {
                Log("「防衛部隊の戦力を報告します！」", LogColour.White);
                _panels.DefenseTitle();
            }
            After(pace, () =>
            {
                _panels.TurnIn(BattlePanel.Heroes, -45);
                After(pace / 3, () => PresentForces(_fight.ArmyKind));
            });
        });
    }

    /// <summary>The sides join, then both forces are presented.</summary>
    public void PresentForces(int kind)
    {
        _fight.JoinSides(kind);
        _panels.ArmyTitle(_fight.ArmyName);
        float s = S.OpeningPace;
        After(s * 0.5, () => HeroChain(s));
        After(s * 8, () => EnemyChain(s));
    }

    private void HeroChain(float s)
    {
        _panels.PresentForce(BattlePanel.Heroes, _fight.Unit, s);
        After(s * 6, HeroesPresented);
    }

    private void HeroesPresented()
    {
        _fight.ClearLog();
        if (!DefenseBattle) return;
        if (_fight.Unit.Count >= 1) Log("「以上が防衛部隊の戦力となります！」", LogColour.White);
        else
        {
            Log("「だ・・・誰もいません！", LogColour.White);
            After(0.2, () => Log("　街の方の頑張りに期待しましょう！」", LogColour.White));
        }
    }

    private void EnemyChain(float s)
    {
        _fight.ClearLog();
        if (DefenseBattle) Log("「続いて魔王軍の戦力を分析します！」", LogColour.White);
        After(s * 0.5, () => _panels.TurnIn(BattlePanel.Enemies, 45));
        After(s, () =>
        {
            _panels.PresentForce(BattlePanel.Enemies, _fight.Army, s);
            // With the magic count.
            After(s * 5, EnemyPresented);
        });
    }

    private void EnemyPresented()
    {
        float s = S.OpeningPace;
        _fight.RecordArmy();
        _fight.ClearLog();
        if (DefenseBattle && _fight.Day.Weak == Expedition.Weakened) Log("「討伐隊の活躍で魔王軍は弱体化しています！」", LogColour.Yellow);
        if (DefenseBattle && _fight.Day.Weak == Expedition.Failed) Log("「討伐隊は失敗したようですね・・・。」", LogColour.Red);
        After(s * 2, () =>
        {
            if (DefenseBattle)
            {
                _fight.ClearLog();
                Log("「魔王軍がきます！！」", LogColour.White);
                After(0.2, () => Log("「あとは防衛部隊の活躍を祈りましょう！」", LogColour.White));
            }
            After(s * 2, StartStep);
        });
    }

    private void StartStep()
    {
        _fight.StartStep();
        if (_clock.Resolving) return;
        // The controls have been there from the start; a small lift says the fight begins.
        _controls.Lift();
    }
}
