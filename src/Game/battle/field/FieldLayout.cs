using System.Numerics;

namespace Ginsa.Game.Battle;

/// <summary>Where the figures of one side stand on the field: in three rows, the first figure nearest the
/// middle, further ones behind it; a side too many for the room is drawn smaller. A large army stands in
/// ranks, each rank one figure with a count.</summary>
public static class FieldLayout
{
    /// <summary>Figures an army shows at most; a larger army is split into this many ranks.</summary>
    public const int MaxArmyFigures = 12;

    /// <summary>Feet of the middle, back and front row, in units from the field's centre.</summary>
    private static readonly float[] RowFeet = [-140, -60, -220];
    private const float Spacing = 130, FigureWidth = 110;

    public static int ArmyFigures(int soldiers) => Math.Min(soldiers, MaxArmyFigures);

    /// <summary>The rank of soldier <paramref name="soldier"/> (in order of joining) of an army of
    /// <paramref name="soldiers"/>: ranks are consecutive runs of soldiers, as even as can be.</summary>
    public static int RankOf(int soldier, int soldiers) =>
        soldiers <= MaxArmyFigures ? soldier : (int)((long)soldier * MaxArmyFigures / soldiers);

    public readonly record struct Slot(Vector2 Feet, float Scale, int Row);

    /// <summary>The slots of <paramref name="count"/> figures between <paramref name="inner"/> (the edge
    /// facing the other side) and <paramref name="outer"/>.</summary>
    public static Slot[] Slots(int count, float inner, float outer)
    {
        var slots = new Slot[count];
        if (count == 0) return slots;
        int rows = Math.Min(3, count), columns = (count + rows - 1) / rows;
        float room = Math.Abs(outer - inner) - FigureWidth / 2, away = Math.Sign(outer - inner);
        float spacing = Math.Min(Spacing, room / Math.Max(1, columns - 0.5f));
        float scale = Math.Min(1f, spacing / FigureWidth);
        for (int i = 0; i < count; i++)
        {
            int column = i / rows, row = i % rows;
            float x = inner + away * (FigureWidth / 2 * scale + spacing * (column + (row == 1 ? 0.5f : 0)));
            // Back rows are a little smaller: they stand further away.
            float depth = row == 1 ? 0.9f : row == 2 ? 1.05f : 1f;
            slots[i] = new Slot(new Vector2(x, RowFeet[row]), scale * depth, row);
        }
        return slots;
    }

    /// <summary>The order to draw figures in: the back row first, the front row last.</summary>
    public static int DrawRank(int row) => row switch { 1 => 0, 0 => 1, _ => 2 };
}
