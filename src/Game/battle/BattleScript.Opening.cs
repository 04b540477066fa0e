using Ginsa.Engine;

namespace Ginsa.Game.Battle;

// The force-status sequence: both sides are counted up on their panels, the advisor comments, and the
// start step lets the loop run. S is the opening pace; each delay counts from the previous step of its
// chain. Every step runs on the battle clock, so the speed and the pause act on the opening too.
public sealed partial class BattleScript
{
    public void ForceStutas(int kind)
    {
        Fight.ForceStutas(kind);
        EnemyTitle.Value = "魔王軍: " + Fight.EnemyNAME + "部隊";
        float s = S.LogSpeedStart;
        After(s * 0.5, () => HeroChain(s));
        After(s * 8, () => EnemyChain(s));
    }

    private void HeroChain(float s)
    {
        var f = Fight;
        Count(0, f.HeroNo, s * 0.5, HeroNoText, 0);
        HeroHPSlider.Max = f.HeroMAXHP;
        CountUpInTurn(s, new[] { f.HeroHP, f.HeroATK, f.HeroDEF, f.HeroAGI, f.HeroINT }, HeroTexts, 1);
        After(s * 6, HeroesPresented);
    }

    private void HeroesPresented()
    {
        Fight.DellMessageLog();
        if (!DefenseBattle) return;
        if (Fight.HeroNo >= 1) Fight.MessageIncrease("「以上が防衛部隊の戦力となります！」", 0);
        else
        {
            Fight.MessageIncrease("「だ・・・誰もいません！", 0);
            After(0.2, () => Fight.MessageIncrease("　街の方の頑張りに期待しましょう！」", 0));
        }
    }

    private void EnemyChain(float s)
    {
        var f = Fight;
        Fight.DellMessageLog();
        if (DefenseBattle) Fight.MessageIncrease("「続いて魔王軍の戦力を分析します！」", 0);
        After(s * 0.5, () => TurnIn(EnemyPanel, 45));
        After(s, () =>
        {
            Count(0, f.EnemyNo, s * 0.5, EnemyNoText, 0);
            EnemyHPSlider.Max = f.EnemyMAXHP;
            CountUpInTurn(s, new[] { f.EnemyHP, f.EnemyATK, f.EnemyDEF, f.EnemyAGI, f.EnemyINT }, EnemyTexts, 2);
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
        Fight.DellMessageLog();
        if (DefenseBattle && State.Calender.Weak == 1) Fight.MessageIncrease("「討伐隊の活躍で魔王軍は弱体化しています！」", 2);
        if (DefenseBattle && State.Calender.Weak == 2) Fight.MessageIncrease("「討伐隊は失敗したようですね・・・。」", 1);
        After(s * 2, () =>
        {
            if (DefenseBattle)
            {
                Fight.DellMessageLog();
                Fight.MessageIncrease("「魔王軍がきます！！」", 0);
                After(0.2, () => Fight.MessageIncrease("「あとは防衛部隊の活躍を祈りましょう！」", 0));
            }
            After(s * 2, StartStep);
        });
    }

    private void StartStep()
    {
        Fight.StartStep();
        if (_resolving) return;
        // The controls have been there from the start; a small lift says the fight begins.
        foreach (var button in new[] { StopButtonOBJ, SpeedButtonOBJ })
        {
            var rest = button.LocalPosition;
            button.DoLocalMove(rest with { Z = 10 }, 0.2);
            Invoke(() => button.DoLocalMove(rest, 0.2), 0.2);
        }
    }
}
