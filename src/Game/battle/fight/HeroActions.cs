/*
 * Resolves one adventurer's turn in a fight. Act refreshes the last stand state, tries healing,
 * taunt, stun and poison in that order until one uses up the turn, and otherwise makes a normal
 * attack. Much of the effect is queued through Stage.After, so a method can return before its
 * outcome is known, and a queued step has to check that its fighter is still there before changing
 * it. Busy holds the fight's clock meanwhile, so the path that ends an action must clear it.
 */
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

// An adventurer's turn: supporting skills in a fixed order, else a normal attack.
public sealed class HeroActions(BattleFight fight) : FightPart(fight)
{
    public void Act(Hero hero)
    {
        if (Sides.Soldiers.Count == 0) return;
        bool acted = false;
        // Must come before the skills, since Heal and NormalAttack read Desperate this turn and
        // SoldierActions reads it when the adventurer is attacked. The division is between whole
        // numbers, so any Hp below MaxHp gives 0 and sets the flag.
        if (Counts(hero, Skill.LastStand)) hero.Desperate = hero.Hp / Entry(hero).MaxHp <= 0;
        if (Counts(hero, Skill.Heal)) acted = Heal(hero);
        if (!acted && Counts(hero, Skill.Taunt)) acted = Taunt(hero);
        // Int includes both bounds, so this is one chance in five. A cast that finds no unaffected
        // soldier leaves acted false, and poison may then still be tried in the same turn.
        if (!acted && Counts(hero, Skill.Stun) && Random.Int(0, 4) == 0)
            acted = Cast(hero, "はスタンを唱えた！", (int)(Fight.Army.MaxCount / 5), Affliction.Stun, "に麻痺の効果！", out Fight.StunFound);
        if (!acted && Counts(hero, Skill.Poison) && Random.Int(0, 4) == 0)
            acted = Cast(hero, "はポイズンを唱えた！", (int)(Fight.Army.MaxCount / 7), Affliction.Poison, "に毒の効果！", out Fight.PoisonFound);
        if (!acted) NormalAttack(hero);
    }

    private bool Counts(Hero hero, Skill skill) => Entry(hero).Counts(skill);

    /// <summary>ヒール: the first wounded adventurer in list order, 40 % of the time.</summary>
    private bool Heal(Hero healer)
    {
        Hero patient = Sides.Heroes[0];
        double smallest = 100;
        foreach (var h in Sides.Heroes)
        {
            // Whole-number division: 80 / 100 gives 0 and only full health gives 1. The first
            // wounded adventurer therefore sets smallest to 0, and the strict comparison keeps
            // later ones from replacing it.
            double r = h.Hp / Entry(h).MaxHp;
            if (r < smallest) { smallest = r; patient = h; }
        }
        if (!(smallest < 0.35 && Random.Int(0, 9) <= 3)) return false;
        long maxHp = Entry(patient).MaxHp, magic = Entry(healer).Magic;
        Log(healer.Name + "のヒール！", LogColour.Yellow);
        Show(Cue.HeroCasts, healer, patient, skill: Skill.Heal);
        // With Magic 50 the healer restores 25, or 60 when desperate; the next line caps the
        // result at the patient's maximum.
        long amount = healer.Desperate ? (long)(magic * 1.2f) : magic / 2;
        patient.Hp = Math.Min(patient.Hp + amount, maxHp);
        Log("　→　" + patient.Name + "はHPが回復した！　" + patient.Hp + " / " + maxHp, LogColour.Yellow);
        Show(Cue.Healed, healer, patient, patient.Hp);
        Recount();
        Busy = false;
        return true;
    }

    /// <summary>挑発: at full health the adventurer draws the soldiers' blows; an active taunt may wear off.</summary>
    private bool Taunt(Hero hero)
    {
        if (!hero.Taunting && hero.Hp / Entry(hero).MaxHp >= 1)
        {
            // Taunting is set only when this step runs, but the method returns true at once, so
            // the turn is already spent.
            Stage.After(LogSpeed, () =>
            {
                // Without this release the clock would keep waiting, because the step that
                // normally clears Busy is queued further down.
                if (!Sides.Fighting(hero)) { Busy = false; return; }
                string? shout = Random.Int(0, 9) switch
                {
                    0 => "「こっちだ！」",
                    1 => "「どこを見ている！」",
                    2 => "「来い！ " + Fight.ArmyName + "！」",
                    _ => null,
                };
                if (shout is not null) Log(hero.Name + shout, LogColour.White);
                Stage.Sound(BattleSound.Taunt);
                Log(hero.Name + "の挑発！", LogColour.Yellow);
                Show(Cue.HeroCasts, hero, skill: Skill.Taunt);
                Log("　→　" + Fight.ArmyName + "軍の注意を引きつけた！", LogColour.Yellow);
                hero.Taunting = true;
                Stage.After(LogSpeed, () => Busy = false);
            });
            return true;
        }
        // One chance in ten per turn. Wearing off costs no action: the method goes on to return
        // false, and the delayed step leaves Busy alone.
        if (hero.Taunting && Random.Int(0, 9) == 0)
        {
            Stage.After(LogSpeed * 3, () =>
            {
                if (!Sides.Fighting(hero)) return;
                hero.Taunting = false;
                Log("　　　" + hero.Name + "の挑発効果が切れた", LogColour.Blue);
                Show(Cue.AfflictionEnded, target: hero, skill: Skill.Taunt);
            });
        }
        return false;
    }

    private enum Affliction { Stun, Poison }

    /// <summary>スタン and ポイズン: a few tries on random soldiers; only soldiers free of that state are
    /// affected, each with chance 2 in 3, at the caster's magic. With no try landing the adventurer still
    /// attacks.</summary>
    private bool Cast(Hero caster, string spell, int tries, Affliction kind, string effect, out bool found)
    {
        found = false;
        var skill = kind == Affliction.Stun ? Skill.Stun : Skill.Poison;
        Log(caster.Name + spell, LogColour.Yellow);
        Show(Cue.HeroCasts, caster, skill: skill);
        long strength = caster.Magic;
        for (int k = 0; k < tries; k++)
        {
            // The state is written only in the delayed step, so one cast can draw the same soldier
            // twice and roll for it twice.
            var soldier = Sides.Soldiers[Random.Int(0, Sides.Soldiers.Count - 1)];
            if ((kind == Affliction.Stun ? soldier.Stun : soldier.Poison) != 0) continue;
            // Set before the resistance roll: a cast that every soldier resists still counts as
            // found and uses up the turn.
            found = true;
            Stage.After(LogSpeed, () =>
            {
                if (!Sides.Fighting(soldier)) return;
                if (Random.Int(0, 29) >= 20)
                {
                    Log("　→　" + soldier.Name + "には効かなかった", LogColour.Blue);
                    Show(Cue.Resisted, caster, soldier, skill: skill);
                }
                else
                {
                    Log("　→　" + soldier.Name + effect, LogColour.Yellow);
                    Show(Cue.Afflicted, caster, soldier, skill: skill);
                    // The caster's magic is both the mark that the state is active (nonzero) and
                    // its strength, which SoldierActions later uses for the wake odds or the
                    // poison damage.
                    if (kind == Affliction.Stun) soldier.Stun = strength; else soldier.Poison = strength;
                }
            });
        }
        if (found) { Busy = false; return true; }
        Stage.After(LogSpeed, () =>
        {
            Log("しかし何もおこらなかった", LogColour.Blue);
            Busy = false;
        });
        return false;
    }

    private void NormalAttack(Hero hero)
    {
        var a = Entry(hero);
        var soldier = Sides.Soldiers[Random.Int(0, Sides.Soldiers.Count - 1)];
        // The last stand bonus applies to Atk before the weapon is added: Atk 100 with weapon 20
        // gives 120 + 20 = 140.
        long power = hero.Desperate ? (long)(a.Atk * 1.2f) : a.Atk;
        Log(hero.Name + "の攻撃！", LogColour.White);
        Show(Cue.HeroStrikes, hero, soldier);
        long damage = DamageMath.Compute(power + a.WeaponPower, soldier.Def, Random);
        long accuracy = a.Agi * 2 - soldier.Agi;
        if (a.Counts(Skill.Prodigy) && Random.Int(0, 11) >= 10)
        {
            Log(hero.Name + "の怪童！", LogColour.Yellow);
            // Doubles the value a double attack reuses, so 30 becomes 60 for both blows.
            damage *= 2;
        }
        string name = hero.Name;
        Fight.Blows.Strike(damage, accuracy, soldier, BlowKind.Hero, hero);
        if (!(a.Counts(Skill.DoubleAttack) && Random.Int(0, 11) >= 10)) return;
        // Keeps the clock waiting for the second blow, whatever state the first one left Busy in.
        Busy = true;
        Stage.After(LogSpeed * 0.5, () =>
        {
            Log(name + "のダブルアタック！", LogColour.Yellow);
            Show(Cue.HeroStrikes, hero, soldier);
            Busy = true;
            Stage.After(LogSpeed * 0.5, () =>
            {
                if (!Sides.Fighting(soldier) || !Sides.Fighting(hero)) { Busy = false; return; }
                Fight.Blows.Strike(damage, accuracy, soldier, BlowKind.Hero, hero);
            });
        });
    }
}
