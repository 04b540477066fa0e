/*
 * Resolves a blow on a soldier from the hit roll to death and equipment drop, and removes fighters
 * of either side who flee. Attack rolls at once, then leaves damage, remaining HP and SoldierDies
 * to steps scheduled through Stage.After. STOP is 1 while such a chain is under way, and the path
 * that ends it sets it back to 0, except when the last soldier falls and Annihilation is to
 * follow. The delayed steps look the soldier up by name again, because a removal in between can
 * change its index.
 */
namespace Ginsa.Game.Battle;

/// <summary>
/// Only Hero has a striker to credit with blows, kills and drops. Poison changes the wording of the
/// damage line; otherwise it is handled like Tower.
/// </summary>
public enum BlowKind { Hero = 0, Tower = 1, Poison = 2 }

// A blow on a soldier: hit or miss, damage, death and the rare drop of equipment.
public sealed partial class BattleFight
{
    /// <summary>Resolves a blow on soldier <paramref name="targetEnemy"/>. <paramref name="i"/> is the striking
    /// hero's index for an adventurer's blow. Its delayed steps find the soldier by name: a soldier that
    /// left meanwhile drops the blow and releases the loop.</summary>
    public void Attack(long Damage, long Miss, int targetEnemy, BlowKind type, int i)
    {
        // Nothing is scheduled here and STOP is left as it was.
        if (Sides.SoldierCount == 0 || targetEnemy >= Sides.SoldierCount) return;
        // Rolled now and not in the delayed step, so the draw keeps its place in the random stream
        // whatever happens during the wait.
        bool misses = HitRules.BlowOnSoldierMisses(Miss, Random);
        string soldier = Sides.Enemy_NAME[targetEnemy];
        // Convert turns the place in the unit into the roster index. It is looked up before the
        // delay because a hero leaving meanwhile could shift the places; -1 stands for no striker.
        int striker = type == BlowKind.Hero ? Sides.Convert[i] : -1;
        STOP = 1;
        Stage.After(LogSpeed, () =>
        {
            int t = Sides.SoldierIndexOf(soldier);
            if (t < 0) { STOP = 0; return; }
            if (misses)
            {
                MessageIncrease("　→　ミス！", 1);
                ReTEXT();
                STOP = 0;
                return;
            }
            if (type == BlowKind.Hero && MemberOf(striker) is { } hero) hero.Blows++;
            MessageIncrease(type == BlowKind.Poison
                ? "　→　" + soldier + "は" + Damage + "の毒ダメージ！"
                : "　→　" + soldier + "に" + Damage + "のダメージ！", 0);
            // The draw is made even when the stage plays nothing, so a resolved battle uses the
            // random stream as a played one does.
            Stage.Sound(Random.Int(0, 1) == 0 ? BattleSound.HitA : BattleSound.HitB);
            Stage.Shake(BattlePanel.Enemies);
            STOP = 1;
            // Strictly greater: at 30 HP, 29 damage leaves 1, and 30 damage goes to SoldierDies.
            if (Sides.Enemy_Hp[t] > Damage)
            {
                Sides.Enemy_Hp[t] -= Damage;
                ReTEXT();
                Stage.After(LogSpeed, () =>
                {
                    int left = Sides.SoldierIndexOf(soldier);
                    if (left >= 0) MessageIncrease("　　　" + soldier + "　残HP : " + Sides.Enemy_Hp[left], 0);
                    STOP = 0;
                });
            }
            else Stage.After(LogSpeed, () => SoldierDies(soldier, type, striker));
        });
    }

    private void SoldierDies(string soldier, BlowKind type, int striker)
    {
        int t = Sides.SoldierIndexOf(soldier);
        if (t < 0) { STOP = 0; return; }
        Stage.Sound(BattleSound.Defeat);
        MessageIncrease("　　　" + soldier + "を倒した！", 2);
        Report.SoldiersDefeated++;
        Sides.RemoveSoldier(t);
        if (type == BlowKind.Hero) State.Member.staff_Subjugation[striker] += 1;
        ReTEXT();
        // The last soldier gives no drop roll. STOP stays 1 so that the loop does not go on, and
        // Annihilation is scheduled only if ClaimOutcome grants this ending.
        if (Sides.SoldierCount == 0)
        {
            STOP = 1;
            BattleStart_F = 0;
            if (ClaimOutcome()) Stage.After(LogSpeed * 2, Annihilation);
            return;
        }
        // Both bounds are included, so the chance is 1 in 70. Drop then releases STOP itself on
        // both of its paths.
        if (type == BlowKind.Hero && Random.Int(0, 69) == 69) Drop(soldier, striker);
        else STOP = 0;
    }

    /// <summary>A defeated soldier drops a weapon or armour of tier EnemyType to EnemyType + 2; the striker
    /// takes it only when it is better than what they carry and the table has that row.</summary>
    private void Drop(string soldier, int striker)
    {
        // With EnemyType 3 the tier is 3, 4 or 5; a striker already carrying tier 4 takes only the
        // 5.
        int n = Random.Int(EnemyType, EnemyType + 2);
        bool weapon = Random.Int(0, 1) == 0;
        var m = State.Member;
        long current = weapon ? m.staff_Weapon1[striker] : m.staff_Armor1[striker];
        var table = weapon ? Tables.Weapon : Tables.Armor;
        if (current >= n || n >= table.RowLength)
        {
            ReTEXT();
            STOP = 0;
            return;
        }
        string item = table.Cell(n, 1);
        int power = table.Int(n, 2);
        // Tier, name and power lie in parallel arrays, so the three must be written together to
        // describe one item.
        if (weapon) { m.staff_Weapon1[striker] = n; m.staff_Weapon2[striker] = item; m.staff_Weapon3[striker] = power; }
        else { m.staff_Armor1[striker] = n; m.staff_Armor2[striker] = item; m.staff_Armor3[striker] = power; }
        MessageIncrease("", 0);
        MessageIncrease("　　　" + soldier + "は [" + item + "] を落とした！", 2);
        MessageIncrease("　　　" + m.staff_Name[striker] + "は [" + item + "] を装備した！", 2);
        Report.Drops.Add((m.staff_Name[striker], item));
        MessageIncrease("　　　[" + item + (weapon ? "] 攻撃力 : " : "] 守備力 : ") + power, 0);
        Stage.Sound(BattleSound.Equip);
        ReTEXT();
        STOP = 0;
    }

    /// <summary>
    /// Takes the place in the unit, not the roster index. Name and Convert are read before
    /// RemoveHero, since afterwards that place no longer belongs to this hero.
    /// </summary>
    public void EscapeHero(int targetHero)
    {
        MessageIncrease(Sides.Name[targetHero] + "はやる気がない！戦闘から逃げ出した！", 3);
        Report.Fled.Add(Sides.Name[targetHero]);
        if (MemberOf(Sides.Convert[targetHero]) is { } fled) fled.Out = "逃走";
        Sides.RemoveHero(targetHero);
        ReTEXT();
        STOP = 0;
    }

    public void EscapeEnemy(int i)
    {
        // Logged before the removal for the same reason. No delayed step follows, so STOP is
        // released at once.
        MessageIncrease(Sides.Enemy_NAME[i] + "は戦闘から離脱した", 2);
        Report.SoldiersLeft++;
        Sides.RemoveSoldier(i);
        ReTEXT();
        STOP = 0;
    }
}
