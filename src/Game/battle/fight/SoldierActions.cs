/*
 * Resolves one soldier's turn in a fight. Act settles stun and poison first, and only a soldier
 * held up by neither goes on to attack an adventurer, or the wall if none is left in a defense. An
 * attack runs as a chain of delayed steps: strike, blow, then a counter or a faint. Attack,
 * defense and hit roll are fixed at the strike and passed along, while each later step checks that
 * its fighters are still in the fight. Busy stays set along the chain, and a branch that ends
 * early must clear it.
 */
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

// A soldier's turn: the states the adventurers put on it, then its attack on an adventurer or the wall,
// with the adventurers' defensive skills.
public sealed class SoldierActions(BattleFight fight) : FightPart(fight)
{
    /// <summary>
    /// Limits the search for a taunting adventurer, so a taunt attracts blows without guaranteeing
    /// them. With one taunter among three, all 15 draws miss with chance (2/3)^15, about 0.2 %.
    /// </summary>
    private const int TargetDraws = 15;

    public void Act(Soldier soldier)
    {
        if (!Sides.Fighting(soldier)) { Busy = false; return; }
        bool done = false;
        if (soldier.Stun != 0)
        {
            // One chance in the number StunWakeOdds returns: odds of 4 draw from 0 to 3, and only
            // 0 wakes the soldier.
            if (Random.Int(0, AfflictionRules.StunWakeOdds(soldier.Stun, soldier.Magic) - 1) == 0)
            {
                soldier.Stun = 0;
                Log(soldier.Name + "のスタンが解けた", LogColour.Blue);
                Show(Cue.AfflictionEnded, target: soldier, skill: Skill.Stun);
            }
            else
            {
                Log(soldier.Name + "はしびれて身動きがとれない", LogColour.Red);
                Show(Cue.Stunned, soldier);
                soldier.Gauge = 0;
            }
            // Waking uses up the turn as well, but only a soldier still stunned has its Gauge
            // emptied here. Poison is still processed below.
            done = true;
            Busy = false;
        }
        long poison = soldier.Poison;
        if (poison != 0)
        {
            if (Random.Int(0, AfflictionRules.PoisonEndOdds - 1) == 0)
            {
                soldier.Poison = 0;
                Log(soldier.Name + "のポイズンが解けた", LogColour.Blue);
                Show(Cue.AfflictionEnded, target: soldier, skill: Skill.Poison);
            }
            else
            {
                // Suffering poison replaces the attack. If the poison ends instead, a soldier that
                // was not stunned attacks in this same turn.
                done = true;
                Fight.Blows.Strike(AfflictionRules.PoisonDamage(poison), HitRules.Sure, soldier, BlowKind.Poison, null);
            }
        }
        if (done) return;
        if (Sides.Heroes.Count == 0)
        {
            if (Defense) AttackWall(soldier);
            else Fight.Outcome.Retreat();
            return;
        }
        AttackAdventurer(soldier);
    }

    /// <summary>The soldier's attack value and whether it is the army's special attack (logged either way);
    /// no <paramref name="target"/> is the wall.</summary>
    private long SoldierStrike(Soldier soldier, bool special, Hero? target)
    {
        if (!special)
        {
            Log(soldier.Name + "の攻撃！", LogColour.Red);
            Show(Cue.SoldierStrikes, soldier, target);
            return soldier.Atk;
        }
        Log(soldier.Name + "の" + Fight.Tables.SpecialName(Fight.ArmyKind) + "！", LogColour.Red);
        // Amount 1 is no damage figure here; it tells the stage that this strike is the special
        // attack.
        Show(Cue.SoldierStrikes, soldier, target, amount: 1);
        // Half of Magic is rounded down: Atk 50, special power 20 and Magic 31 give 50 + 20 + 15 =
        // 85.
        return soldier.Atk + Fight.Tables.SpecialPower(Fight.ArmyKind) + soldier.Magic / 2;
    }

    private void AttackWall(Soldier soldier)
    {
        // Draws 24 to 29 out of 30 make the special attack one in five against the wall; against
        // an adventurer it is one in thirty.
        long attack = SoldierStrike(soldier, Random.Int(0, 29) >= 24, null);
        long damage = DamageMath.Compute(attack, Fight.WallDef, Random);
        Stage.Sound(BattleSound.EnemyAttack);
        Stage.After(LogSpeed, () => Fight.Outcome.WallHit(damage));
    }

    private void AttackAdventurer(Soldier soldier)
    {
        Hero target = Sides.Heroes[0];
        for (int draw = 0; draw < TargetDraws; draw++)
        {
            // Stops at the first taunter drawn; if none turns up, the last draw stands, so the
            // target is still random.
            target = Sides.Heroes[Random.Int(0, Sides.Heroes.Count - 1)];
            if (target.Taunting) break;
        }
        var a = Entry(target);
        // Bonuses multiply in turn, each cut to a whole number: Def 100 under leadership 1.5 is
        // 150, a last stand makes it 180, and an iron wall in BlowOnAdventurer 270.
        long defense = (long)(Fight.Leadership * (float)a.Def);
        if (target.Desperate) defense = (long)(defense * 1.2f);
        bool special = Random.Int(0, 29) == 29;
        long attack = SoldierStrike(soldier, special, target);
        // A special attack also aims with Magic: Agi 20 and Magic 10 against Agi 15 give 60 - 15 =
        // 45 instead of 25.
        long accuracy = (special ? (soldier.Agi + soldier.Magic) * 2 : soldier.Agi * 2) - a.Agi;
        int h = HitRules.SoldierHitRoll(accuracy, Random);
        if (a.Counts(Skill.Dazzle) && Random.Int(0, 9) >= 7)
        {
            Log("　→　" + target.Name + "の幻惑！", LogColour.Yellow);
            Show(Cue.HeroGuards, soldier, target, skill: Skill.Dazzle);
            // Replaces the roll already made, so it must come after it; BlowOnAdventurer tests
            // this value.
            h = 0;
        }
        Stage.After(LogSpeed, () => BlowOnAdventurer(target, soldier, attack, defense, h));
    }

    private void BlowOnAdventurer(Hero target, Soldier soldier, long attack, long defense, int h)
    {
        if (!Sides.Fighting(target) || !Sides.Fighting(soldier)) { Busy = false; return; }
        string name = target.Name;
        if (!HitRules.SoldierBlowLands(h))
        {
            Log("　→　" + name + "は攻撃をかわした！", LogColour.White);
            Show(Cue.Missed, soldier, target);
            Busy = false;
            return;
        }
        var a = Entry(target);
        // Rolled only once the blow has landed, with four chances in ten.
        if (a.Counts(Skill.IronWall) && Random.Int(0, 9) >= 6)
        {
            Log("　→　" + name + "の鉄壁！", LogColour.Yellow);
            Show(Cue.HeroGuards, soldier, target, skill: Skill.IronWall);
            defense = (long)(defense * 1.5f);
        }
        long damage = DamageMath.Compute(attack, defense, Random);
        Log("　→　" + name + "は" + damage + "のダメージを受けた！", LogColour.Red);
        Show(Cue.Hit, soldier, target, damage);
        Stage.Shake(BattlePanel.Heroes);
        Stage.Sound(BattleSound.EnemyAttack);
        a.AddFatigue(1);
        // Damage equal to the remaining Hp already fells the adventurer: 30 against 30 goes to
        // Faint, so Hp is not brought to 0 here.
        if (target.Hp > damage)
        {
            target.Hp -= damage;
            Recount();
            Stage.After(LogSpeed, () =>
            {
                if (!Sides.Fighting(target)) { Busy = false; return; }
                Log("　　　" + name + " " + target.Hp + " / " + a.MaxHp, LogColour.Red);
                // Counter now decides when Busy is cleared.
                Counter(target, soldier);
            });
        }
        else
        {
            Recount();
            Stage.After(LogSpeed, () => Faint(target));
        }
    }

    /// <summary>カウンター: an adventurer who survived a blow may strike back at once.</summary>
    private void Counter(Hero hero, Soldier soldier)
    {
        var a = Entry(hero);
        // Draws 6 to 9 let the counter through, four chances in ten; otherwise the soldier's
        // action ends here.
        if (!Sides.Fighting(soldier) || !a.Counts(Skill.Counter) || Random.Int(0, 9) < 6) { Busy = false; return; }
        Log("　→　" + hero.Name + "のカウンター！", LogColour.Yellow);
        Show(Cue.HeroStrikes, hero, soldier);
        // Uses plain Atk: the last stand, prodigy and double attack bonuses of a normal attack
        // play no part.
        long damage = DamageMath.Compute(a.Atk + a.WeaponPower, soldier.Def, Random);
        long accuracy = a.Agi * 2 - soldier.Agi;
        Stage.After(LogSpeed * 0.5, () =>
        {
            if (!Sides.Fighting(soldier) || !Sides.Fighting(hero)) { Busy = false; return; }
            Fight.Blows.Strike(damage, accuracy, soldier, BlowKind.Hero, hero);
        });
    }

    private void Faint(Hero hero)
    {
        if (!Sides.Fighting(hero)) { Busy = false; return; }
        Log("　　　" + hero.Name + "は気を失った・・・", LogColour.Red);
        Show(Cue.HeroFaints, target: hero);
        Fight.Report.Fainted.Add(hero.Name);
        if (Fight.MemberOf(hero) is { } fainted) fainted.Out = "気絶";
        Entry(hero).AddFatigue(10);
        // Removal has to precede Recount and the check for an empty list below, which both go by
        // who is left.
        Sides.Heroes.Remove(hero);
        Recount();
        Stage.Sound(BattleSound.Faint);
        if (Sides.Heroes.Count > 0) { Busy = false; return; }
        // With nobody left standing the clock stays held while UnitDown takes over the outcome.
        Busy = true;
        Fight.Outcome.UnitDown();
    }
}
