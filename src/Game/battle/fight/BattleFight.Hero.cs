/*
 * Resolves one adventurer's action against the soldiers. AttackHero tries Heal, Taunt and the two
 * spells of Cast in turn; the first that returns true uses up the turn, and NormalAttack runs when
 * none does. Stun and poison are written to the soldiers' lists, where AttackEnemy reads them on
 * their own turns, and the taunt mark steers its choice of target. Delayed steps find their
 * adventurer by roster index and their soldier by name, since positions may have changed by then.
 */
namespace Ginsa.Game.Battle;

// An adventurer's turn: supporting skills in a fixed order, else a normal attack.
public sealed partial class BattleFight
{
    public void AttackHero(int i)
    {
        if (Sides.SoldierCount == 0) return;
        var m = State.Member;
        int c = Sides.Convert[i];
        bool acted = false;
        // Worked out anew each turn and before Heal, which already uses it. The whole-number
        // quotient is 0 for any HP below the maximum, so 99 of 100 sets the mark and full health
        // clears it.
        if (Counts(c, 5)) Sides.Desperate[i] = Sides.Hp[i] / m.staff_MAXHp[c] <= 0 ? 1 : 0;
        if (Counts(c, 1)) acted = Heal(i);
        if (!acted && Counts(c, 11)) acted = Taunt(i);
        // One chance in five to cast, with one try per five of MaxEnemyNo, rounded down: 23 gives
        // 4 tries, 4 gives none.
        if (!acted && Counts(c, 2) && Random.Int(0, 4) == 0)
            acted = Cast(i, "はスタンを唱えた！", (int)(MaxEnemyNo / 5), Sides.EnemyStun, "に麻痺の効果！", ref newStun);
        if (!acted && Counts(c, 3) && Random.Int(0, 4) == 0)
            acted = Cast(i, "はポイズンを唱えた！", (int)(MaxEnemyNo / 7), Sides.EnemyPoison, "に毒の効果！", ref newPoison);
        if (!acted) NormalAttack(i);
    }

    /// <summary>ヒール: the first wounded adventurer in list order, 40 % of the time.</summary>
    private bool Heal(int i)
    {
        var m = State.Member;
        int patient = 0;
        double smallest = 100;
        for (int j = 0; j < Sides.HeroCount; j++)
        {
            // The quotient is whole, 0 for a wounded adventurer and 1 at full health, so the 0.35
            // limit below admits any wound. The strict comparison keeps the first of equals.
            double r = Sides.Hp[j] / m.staff_MAXHp[Sides.Convert[j]];
            if (r < smallest) { smallest = r; patient = j; }
        }
        if (!(smallest < 0.35 && Random.Int(0, 9) <= 3)) return false;
        int c = Sides.Convert[i], p = Sides.Convert[patient];
        MessageIncrease(Sides.Name[i] + "のヒール！", 2);
        // With magic 50 a desperate healer restores 60, any other 25; the next line caps the
        // result at the patient's maximum.
        long amount = Sides.Desperate[i] == 1 ? (long)(m.staff_Int[c] * 1.2f) : m.staff_Int[c] / 2;
        Sides.Hp[patient] = Math.Min(Sides.Hp[patient] + amount, m.staff_MAXHp[p]);
        MessageIncrease("　→　" + Sides.Name[patient] + "はHPが回復した！　" + Sides.Hp[patient] + " / " + m.staff_MAXHp[p], 2);
        ReTEXT();
        STOP = 0;
        return true;
    }

    /// <summary>挑発: at full health the adventurer draws the soldiers' blows; an active taunt may wear off.</summary>
    private bool Taunt(int i)
    {
        int c = Sides.Convert[i];
        string name = Sides.Name[i];
        if (Sides.goad[i] == 0 && Sides.Hp[i] / State.Member.staff_MAXHp[c] >= 1)
        {
            Stage.After(LogSpeed, () =>
            {
                int now = Sides.HeroIndexOf(c);
                if (now < 0) { STOP = 0; return; }
                string? shout = Random.Int(0, 9) switch
                {
                    0 => "「こっちだ！」",
                    1 => "「どこを見ている！」",
                    2 => "「来い！ " + EnemyNAME + "！」",
                    _ => null,
                };
                if (shout is not null) MessageIncrease(name + shout, 0);
                Stage.Sound(BattleSound.Taunt);
                MessageIncrease(name + "の挑発！", 2);
                MessageIncrease("　→　" + EnemyNAME + "軍の注意を引きつけた！", 2);
                Sides.goad[now] = 1;
                Stage.After(LogSpeed, () => STOP = 0);
            });
            return true;
        }
        // Wearing off does not use the turn: false is returned and the adventurer goes on to a
        // spell or an attack. The mark is cleared three log steps later, so it still draws blows
        // until then.
        if (Sides.goad[i] == 1 && Random.Int(0, 9) == 0)
        {
            Stage.After(LogSpeed * 3, () =>
            {
                int now = Sides.HeroIndexOf(c);
                if (now < 0) return;
                Sides.goad[now] = 0;
                MessageIncrease("　　　" + name + "の挑発効果が切れた", 3);
            });
        }
        return false;
    }

    /// <summary>スタン and ポイズン: a few tries on random soldiers; only soldiers free of that state are
    /// affected, each with chance 2 in 3, at the caster's magic. With no try landing the adventurer still
    /// attacks.</summary>
    private bool Cast(int i, string spell, int tries, List<long> state, string effect, ref int took)
    {
        took = 0;
        MessageIncrease(Sides.Name[i] + spell, 2);
        long strength = Sides.Int[i];
        for (int k = 0; k < tries; k++)
        {
            int t = Random.Int(0, Sides.SoldierCount - 1);
            // The state is written only in the delayed step, so one free soldier can be drawn
            // twice and then gets two separate rolls.
            if (state[t] != 0) continue;
            // Finding a free soldier is enough to use the turn, even if the roll below resists the
            // spell.
            took = 1;
            string soldier = Sides.Enemy_NAME[t];
            Stage.After(LogSpeed, () =>
            {
                int now = Sides.SoldierIndexOf(soldier);
                if (now < 0) return;
                if (Random.Int(0, 29) >= 20) MessageIncrease("　→　" + soldier + "には効かなかった", 3);
                else
                {
                    MessageIncrease("　→　" + soldier + effect, 2);
                    state[now] = strength;
                }
            });
        }
        if (took == 1) { STOP = 0; return true; }
        Stage.After(LogSpeed, () =>
        {
            MessageIncrease("しかし何もおこらなかった", 3);
            STOP = 0;
        });
        return false;
    }

    private void NormalAttack(int i)
    {
        var m = State.Member;
        int c = Sides.Convert[i];
        string name = Sides.Name[i];
        int t = Random.Int(0, Sides.SoldierCount - 1);
        long power = Sides.Desperate[i] == 1 ? (long)(m.staff_Atk[c] * 1.2f) : m.staff_Atk[c];
        MessageIncrease(name + "の攻撃！", 0);
        // Damage and accuracy are fixed here and reused by the double attack, so a doubling by the
        // skill below counts for both blows.
        long damage = DamageMath.Compute(power + m.staff_Weapon3[c], Sides.Enemy_Def[t], Random);
        long accuracy = m.staff_Agi[c] * 2 - Sides.Enemy_Agi[t];
        if (Counts(c, 8) && Random.Int(0, 11) >= 10)
        {
            MessageIncrease(name + "の怪童！", 2);
            damage *= 2;
        }
        string soldier = Sides.Enemy_NAME[t];
        Attack(damage, accuracy, t, BlowKind.Hero, i);
        // Rolls 10 and 11 of 0 to 11 give one chance in six, whether or not the first blow hit.
        if (!(Counts(c, 10) && Random.Int(0, 11) >= 10)) return;
        STOP = 1;
        Stage.After(LogSpeed * 0.5, () =>
        {
            MessageIncrease(name + "のダブルアタック！", 2);
            // STOP is raised again so that the turn stays held until the second blow, whatever the
            // first one left in it.
            STOP = 1;
            Stage.After(LogSpeed * 0.5, () =>
            {
                int target = Sides.SoldierIndexOf(soldier), hero = Sides.HeroIndexOf(c);
                if (target < 0 || hero < 0) { STOP = 0; return; }
                Attack(damage, accuracy, target, BlowKind.Hero, hero);
            });
        });
    }
}
