using Ginsa.Engine;
using Ginsa.Game.Calendar;

namespace Ginsa.Game.Battle;

// The force-status sequence: both sides are counted up on their panels, the advisor comments, and the
// start step lets the loop run. S is the opening pace; each delay counts from the previous step of its
// chain. Every step runs on the battle clock, so the speed and the pause act on the opening too.
public sealed partial class BattleScript
{
    public void PresentForces(int kind)
    {
        Fight.JoinSides(kind);
        EnemyTitle.Value = "魔王軍: " + Fight.ArmyName + "部隊";
        float s = S.LogSpeedStart;
        After(s * 0.5, () => HeroChain(s));
        After(s * 8, () => EnemyChain(s));
    }

    private void HeroChain(float s)
    {
        var unit = Fight.Unit;
        Count(0, unit.Count, s * 0.5, HeroNoText, 0);
        HeroHPSlider.Max = unit.MaxHp;
        CountUpInTurn(s, unit.Figures.Values, HeroTexts, 1);
        After(s * 6, HeroesPresented);
    }

    private void HeroesPresented()
    {
        Fight.ClearLog();
        if (!DefenseBattle) return;
        if (Fight.Unit.Count >= 1) Fight.Log("「以上が防衛部隊の戦力となります！」", 0);
        else
        {
            Fight.Log("「だ・・・誰もいません！", 0);
            After(0.2, () => Fight.Log("　街の方の頑張りに期待しましょう！」", 0));
        }
    }

    private void EnemyChain(float s)
    {
        var army = Fight.Army;
        Fight.ClearLog();
        if (DefenseBattle) Fight.Log("「続いて魔王軍の戦力を分析します！」", 0);
        After(s * 0.5, () => TurnIn(EnemyPanel, 45));
        After(s, () =>
        {
            Count(0, army.Count, s * 0.5, EnemyNoText, 0);
            EnemyHPSlider.Max = army.MaxHp;
            CountUpInTurn(s, army.Figures.Values, EnemyTexts, 2);
            // With the magic count.
            After(s * 5, EnemyPresented);
        });
    }

    /// <summary>Every <paramref name="s"/> seconds counts the next label up; the first (HP) drives the HP bar.</summary>
    private void CountUpInTurn(float s, long[] values, Text[] labels, int hpBar)
    {
        for (int k = 0; k < values.Length; k++)
        {
            int n = k;
            After(s * (k + 1), () => Count(0, values[n], s * 0.5, labels[n], n == 0 ? hpBar : 0));
        }
    }

    private void EnemyPresented()
    {
        float s = S.LogSpeedStart;
        Fight.AppendHistoryName();
        Fight.ClearLog();
        if (DefenseBattle && State.Calender.Weak == 1) Fight.Log("「討伐隊の活躍で魔王軍は弱体化しています！」", 2);
        if (DefenseBattle && State.Calender.Weak == 2) Fight.Log("「討伐隊は失敗したようですね・・・。」", 1);
        After(s * 2, () =>
        {
            if (DefenseBattle)
            {
                Fight.ClearLog();
                Fight.Log("「魔王軍がきます！！」", 0);
                After(0.2, () => Fight.Log("「あとは防衛部隊の活躍を祈りましょう！」", 0));
            }
            After(s * 2, StartStep);
        });
    }

    private void StartStep()
    {
        Fight.StartStep();
        if (_resolving) return;
        // The controls have been there from the start; a small lift says the fight begins.
        foreach (var button in new[] { PauseControl, SpeedControl })
        {
            var rest = button.LocalPosition;
            button.DoLocalMove(rest with { Z = 10 }, 0.2);
            Invoke(() => button.DoLocalMove(rest, 0.2), 0.2);
        }
    }
}
