using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

public enum BlowKind { Hero = 0, Tower = 1, Poison = 2 }

/// <summary>A blow on a soldier: hit or miss, damage, death and the rare drop of equipment.</summary>
public sealed class BlowsOnSoldiers(BattleFight fight) : FightPart(fight)
{
    /// <summary>Resolves a blow on <paramref name="soldier"/>; <paramref name="striker"/> is the adventurer of
    /// an adventurer's blow. A soldier that left before a delayed step drops the blow and releases the loop.</summary>
    public void Strike(long damage, long accuracy, Soldier soldier, BlowKind kind, Hero? striker)
    {
        if (!Sides.Fighting(soldier)) return;
        bool misses = HitRules.BlowOnSoldierMisses(accuracy, Random);
        if (kind != BlowKind.Hero) striker = null;
        Busy = true;
        Stage.After(LogSpeed, () =>
        {
            if (!Sides.Fighting(soldier)) { Busy = false; return; }
            if (misses)
            {
                Log("　→　ミス！", LogColour.Red);
                Show(Cue.Missed, striker, soldier);
                Recount();
                Busy = false;
                return;
            }
            if (striker is not null && Fight.MemberOf(striker) is { } member) member.Blows++;
            Log(kind == BlowKind.Poison
                ? "　→　" + soldier.Name + "は" + damage + "の毒ダメージ！"
                : "　→　" + soldier.Name + "に" + damage + "のダメージ！", LogColour.White);
            Show(Cue.Hit, striker, soldier, damage, kind == BlowKind.Poison ? Roster.Skill.Poison : null);
            Stage.Sound(Random.Int(0, 1) == 0 ? BattleSound.HitA : BattleSound.HitB);
            Stage.Shake(BattlePanel.Enemies);
            Busy = true;
            if (soldier.Hp > damage)
            {
                soldier.Hp -= damage;
                Recount();
                Stage.After(LogSpeed, () =>
                {
                    if (Sides.Fighting(soldier)) Log("　　　" + soldier.Name + "　残HP : " + soldier.Hp, LogColour.White);
                    Busy = false;
                });
            }
            else Stage.After(LogSpeed, () => SoldierDies(soldier, striker));
        });
    }

    private void SoldierDies(Soldier soldier, Hero? striker)
    {
        if (!Sides.Fighting(soldier)) { Busy = false; return; }
        Stage.Sound(BattleSound.Defeat);
        Log("　　　" + soldier.Name + "を倒した！", LogColour.Yellow);
        Show(Cue.SoldierFalls, striker, soldier);
        Fight.Report.SoldiersDefeated++;
        Sides.Soldiers.Remove(soldier);
        if (striker is not null) Entry(striker).AddDefeat();
        Recount();
        if (Sides.Soldiers.Count == 0)
        {
            Fight.Outcome.ArmyDefeated();
            return;
        }
        if (striker is not null && Random.Int(0, 69) == 69) Drop(soldier, striker);
        else Busy = false;
    }

    /// <summary>A defeated soldier drops a weapon or armour of tier ArmyKind to ArmyKind + 2; the striker
    /// takes it only when it is better than what they carry and the table has that row.</summary>
    private void Drop(Soldier soldier, Hero striker)
    {
        int n = Random.Int(Fight.ArmyKind, Fight.ArmyKind + 2);
        bool weapon = Random.Int(0, 1) == 0;
        var a = Entry(striker);
        var table = weapon ? Fight.Tables.Weapon : Fight.Tables.Armor;
        if (a.Tier(weapon) >= n || n >= table.RowLength)
        {
            Recount();
            Busy = false;
            return;
        }
        string item = table.Cell(n, 1);
        int power = table.Int(n, 2);
        a.Equip(weapon, n, item, power);
        Log("", LogColour.White);
        Log("　　　" + soldier.Name + "は [" + item + "] を落とした！", LogColour.Yellow);
        Log("　　　" + a.Name + "は [" + item + "] を装備した！", LogColour.Yellow);
        Fight.Report.Drops.Add((a.Name, item));
        Log("　　　[" + item + (weapon ? "] 攻撃力 : " : "] 守備力 : ") + power, LogColour.White);
        Stage.Sound(BattleSound.Equip);
        Recount();
        Busy = false;
    }
}
