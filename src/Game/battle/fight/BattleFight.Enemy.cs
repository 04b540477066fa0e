/*
 * Resolves one soldier's action as a chain of delayed steps. AttackEnemy settles stun and poison
 * first, then chooses the wall, a retreat or an adventurer; AttackAdventurer draws the target and
 * the hit roll, BlowOnAdventurer applies the blow, and Counter may answer it. List positions can
 * shift between steps, so the steps of a blow carry the adventurer's roster index and the
 * soldier's name and look both up again. A path with nothing left to resolve sets STOP to 0.
 */
namespace Ginsa.Game.Battle;

// A soldier's turn: the states the adventurers put on it, then its attack on an adventurer or the wall,
// with the adventurers' defensive skills.
public sealed partial class BattleFight
{
    private const int TargetDraws = 15;

    public void AttackEnemy(int i)
    {
        if (i >= Sides.SoldierCount) { STOP = 0; return; }
        string soldier = Sides.Enemy_NAME[i];
        bool done = false;
        long stun = Sides.EnemyStun[i];
        // Waking and staying stunned both use up the turn. The poison check below still runs, so a
        // stunned soldier can also take poison damage.
        if (stun != 0)
        {
            if (Random.Int(0, AfflictionRules.StunWakeOdds(stun, Sides.Enemy_Int[i]) - 1) == 0)
            {
                Sides.EnemyStun[i] = 0;
                MessageIncrease(soldier + "のスタンが解けた", 3);
            }
            else
            {
                MessageIncrease(soldier + "はしびれて身動きがとれない", 1);
                Sides.Go_EnemyAGI[i] = 0;
            }
            done = true;
            STOP = 0;
        }
        long poison = Sides.EnemyPoison[i];
        if (poison != 0)
        {
            // Both bounds of Random.Int are included, so poison ends with chance 1 in
            // PoisonEndOdds. Its end costs no turn; a poison blow replaces the attack.
            if (Random.Int(0, AfflictionRules.PoisonEndOdds - 1) == 0)
            {
                Sides.EnemyPoison[i] = 0;
                MessageIncrease(soldier + "のポイズンが解けた", 3);
            }
            else
            {
                done = true;
                Attack(AfflictionRules.PoisonDamage(poison), HitRules.Sure, i, BlowKind.Poison, 0);
            }
        }
        if (done) return;
        if (Sides.HeroCount == 0)
        {
            if (Defense) AttackWall(i);
            else Retreat();
            return;
        }
        AttackAdventurer(i);
    }

    /// <summary>The soldier's attack value and whether it is the army's special attack (logged either way).</summary>
    private long SoldierStrike(int i, bool special)
    {
        string soldier = Sides.Enemy_NAME[i];
        if (!special)
        {
            MessageIncrease(soldier + "の攻撃！", 1);
            return Sides.Enemy_Atk[i];
        }
        MessageIncrease(soldier + "の" + Tables.SpecialName(EnemyType) + "！", 1);
        return Sides.Enemy_Atk[i] + Tables.SpecialPower(EnemyType) + Sides.Enemy_Int[i] / 2;
    }

    private void AttackWall(int i)
    {
        // Rolls 24 to 29 make one blow in five special here, against one in thirty on an
        // adventurer.
        long attack = SoldierStrike(i, Random.Int(0, 29) >= 24);
        long damage = DamageMath.Compute(attack, WallDEF, Random);
        Stage.Sound(BattleSound.EnemyAttack);
        Stage.After(LogSpeed, () => WallDamage(damage));
    }

    private void AttackAdventurer(int i)
    {
        var m = State.Member;
        int t = 0;
        // Taunting works by redrawing: the first taunting adventurer drawn is taken, otherwise the
        // last draw stands. With one taunter among five, all 15 draws miss about 3.5 % of the time
        // (0.8 to the 15th).
        for (int draw = 0; draw < TargetDraws; draw++)
        {
            t = Random.Int(0, Sides.HeroCount - 1);
            if (Sides.goad[t] == 1) break;
        }
        int c = Sides.Convert[t];
        long defense = (long)(Leadership * (float)m.staff_Def[c]);
        if (Sides.Desperate[t] == 1) defense = (long)(defense * 1.2f);
        bool special = Random.Int(0, 29) == 29;
        long attack = SoldierStrike(i, special);
        // A special attack adds magic before the doubling: agility 20 and magic 10 against agility
        // 15 give 60 - 15 = 45, a normal blow 40 - 15 = 25.
        long accuracy = (special ? (Sides.Enemy_Agi[i] + Sides.Enemy_Int[i]) * 2 : Sides.Enemy_Agi[i] * 2) - m.staff_Agi[c];
        int h = HitRules.SoldierHitRoll(accuracy, Random);
        // Rolls 7 to 9, three in ten, replace the hit roll with 0 before it is judged in
        // BlowOnAdventurer.
        if (Counts(c, 6) && Random.Int(0, 9) >= 7)
        {
            MessageIncrease("　→　" + Sides.Name[t] + "の幻惑！", 2);
            h = 0;
        }
        string soldier = Sides.Enemy_NAME[i];
        Stage.After(LogSpeed, () => BlowOnAdventurer(c, soldier, attack, defense, h));
    }

    private void BlowOnAdventurer(int c, string soldier, long attack, long defense, int h)
    {
        int t = Sides.HeroIndexOf(c);
        if (t < 0 || Sides.SoldierIndexOf(soldier) < 0) { STOP = 0; return; }
        string name = Sides.Name[t];
        if (!HitRules.SoldierBlowLands(h))
        {
            MessageIncrease("　→　" + name + "は攻撃をかわした！", 0);
            STOP = 0;
            return;
        }
        var m = State.Member;
        if (Counts(c, 4) && Random.Int(0, 9) >= 6)
        {
            MessageIncrease("　→　" + name + "の鉄壁！", 2);
            defense = (long)(defense * 1.5f);
        }
        long damage = DamageMath.Compute(attack, defense, Random);
        MessageIncrease("　→　" + name + "は" + damage + "のダメージを受けた！", 1);
        Stage.Shake(BattlePanel.Heroes);
        Stage.Sound(BattleSound.EnemyAttack);
        m.staff_Fatigue[c] += 1;
        // The comparison is strict, so damage equal to the remaining HP leads to Faint.
        if (Sides.Hp[t] > damage)
        {
            Sides.Hp[t] -= damage;
            ReTEXT();
            Stage.After(LogSpeed, () =>
            {
                int now = Sides.HeroIndexOf(c);
                if (now < 0) { STOP = 0; return; }
                MessageIncrease("　　　" + name + " " + Sides.Hp[now] + " / " + m.staff_MAXHp[c], 1);
                Counter(c, soldier);
            });
        }
        else
        {
            ReTEXT();
            Stage.After(LogSpeed, () => Faint(c));
        }
    }

    /// <summary>カウンター: an adventurer who survived a blow may strike back at once.</summary>
    private void Counter(int c, string soldier)
    {
        int s = Sides.SoldierIndexOf(soldier);
        // Rolls 6 to 9 let the counter through, four in ten; every refusal must release STOP
        // because no further step follows.
        if (s < 0 || !Counts(c, 12) || Random.Int(0, 9) < 6) { STOP = 0; return; }
        var m = State.Member;
        MessageIncrease("　→　" + Sides.Name[Sides.HeroIndexOf(c)] + "のカウンター！", 2);
        long damage = DamageMath.Compute(m.staff_Atk[c] + m.staff_Weapon3[c], Sides.Enemy_Def[s], Random);
        long accuracy = m.staff_Agi[c] * 2 - Sides.Enemy_Agi[s];
        Stage.After(LogSpeed * 0.5, () =>
        {
            int target = Sides.SoldierIndexOf(soldier), hero = Sides.HeroIndexOf(c);
            if (target < 0 || hero < 0) { STOP = 0; return; }
            Attack(damage, accuracy, target, BlowKind.Hero, hero);
        });
    }
}
