namespace Ginsa.Game.Battle;

// The side totals on the two panels.
public sealed partial class BattleFight
{
    public BattleTotals Totals() => new(HeroHP, HeroATK, HeroDEF, HeroAGI, HeroINT,
        EnemyHP, EnemyATK, EnemyDEF, EnemyAGI, EnemyINT, HeroNo, EnemyNo);

    /// <summary>Recomputes both sides' totals; the adventurers' attack, defense, agility and magic count
    /// with the leadership bonus and their equipment.</summary>
    public void ReTEXT()
    {
        var before = Totals();
        var s = Sides;
        EnemyNo = s.SoldierCount;
        EnemyHP = EnemyATK = EnemyDEF = EnemyAGI = EnemyINT = 0;
        for (int k = 0; k < s.SoldierCount; k++)
        {
            EnemyHP += s.Enemy_Hp[k]; EnemyATK += s.Enemy_Atk[k]; EnemyDEF += s.Enemy_Def[k];
            EnemyAGI += s.Enemy_Agi[k]; EnemyINT += s.Enemy_Int[k];
        }
        var m = State.Member;
        HeroNo = s.HeroCount;
        HeroHP = HeroATK = HeroDEF = HeroAGI = HeroINT = 0;
        for (int i = 0; i < s.HeroCount; i++)
        {
            int r = s.Convert[i];
            HeroHP += s.Hp[i];
            HeroATK += WithLeadership(s.Atk[i] + m.staff_Weapon3[r]);
            HeroDEF += WithLeadership(s.Def[i] + m.staff_Armor3[r]);
            HeroAGI += WithLeadership(s.Agi[i]);
            HeroINT += WithLeadership(s.Int[i]);
        }
        Stage.Panels(before);
    }

    private long WithLeadership(long value) => (long)(Leadership * (float)value);
}
