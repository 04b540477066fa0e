namespace Ginsa.Game.Battle;

// The side totals on the two panels.
public sealed partial class BattleFight
{
    public BattleTotals Totals() => new(Unit.Figures, Army.Figures);

    /// <summary>Recomputes both sides' totals; the adventurers' attack, defense, agility and magic count
    /// with the leadership bonus and their equipment.</summary>
    public void Recount()
    {
        var before = Totals();
        Army.Reset(Sides.Soldiers.Count);
        foreach (var s in Sides.Soldiers) Army.Add(s.Hp, s.Atk, s.Def, s.Agi, s.Magic);
        Unit.Reset(Sides.Heroes.Count);
        foreach (var h in Sides.Heroes)
        {
            var a = Entry(h);
            Unit.Add(h.Hp, WithLeadership(h.Atk + a.WeaponPower), WithLeadership(h.Def + a.ArmorPower),
                WithLeadership(h.Agi), WithLeadership(h.Magic));
        }
        Stage.Panels(before);
    }

    private long WithLeadership(long value) => (long)(Leadership * (float)value);
}
