using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Roster;

/// <summary>Recruitment over the game state alone: the roster limit, and a new adventurer drawn from the
/// name, weapon and armour tables.</summary>
public sealed class Recruitment(GameState state, GameRandom random, IResources resources, IGuildTraining guild)
{
    /// <summary>Column 2 of both equipment tables is the bonus, read as an integer.</summary>
    private const int BonusColumn = 2;

    private MemberState S => state.Member;

    /// <summary>Whether the roster limit allows one more adventurer now.</summary>
    public RecruitRefusal Limit() => RecruitRules.CheckLimit(S.ActiveCount(), guild.GuildLevel);

    /// <summary>Recruits one adventurer (<paramref name="gem"/> 1: bought, with the bonus). The limit is
    /// the caller's to check.</summary>
    public void Add(int gem)
    {
        // Everything that can fail (the three tables) is read before she joins, so a failure leaves the
        // roster as it was.
        if (S.WeaponRows == 0 || S.ArmorRows == 0) ReadItemTables();
        var recruit = new Adventurer { Name = DrawName() };
        var (a, b, c, d) = RecruitRules.DrawPortrait(random);
        recruit.Portrait = new Portrait(a, b, c, d);
        DrawFigures(recruit, gem);
        S.Adventurers.Add(recruit);
    }

    /// <summary>The weapon and armour tables: read at every scene start; recruits take row 0.</summary>
    public void ReadItemTables()
    {
        WeaponListRead();
        ArmorListRead();
    }

    /// <summary>A name drawn from the name table, which is read anew for every name.</summary>
    public string DrawName()
    {
        var names = NameTableRead();
        return names.Words[random.Int(0, names.RowLength - 1), 0];
    }

    /// <summary>Her figures; what is not drawn starts at 0: active, in the defense unit, no quest, no
    /// training menu, the starting weapon and armour (row 0), and no quests, fights, experience or earnings.</summary>
    private void DrawFigures(Adventurer recruit, int gem)
    {
        var r = RecruitRules.DrawStats(random, guild.GuildLevel, gem);
        recruit.Age = r.Age;
        recruit.BirthMonth = r.Month;
        recruit.BirthDay = r.Day;
        recruit.Condition = 5;
        recruit.MaxHp = r.MaxHp;
        recruit.Attack = r.Atk;
        recruit.Defense = r.Def;
        recruit.Agility = r.Agi;
        recruit.Intelligence = r.Int;
        recruit.Weapon = new Equipment(0, S.WeaponTable[0, 1], TextTable.ParseInt(S.WeaponTable[0, BonusColumn]));
        recruit.Armor = new Equipment(0, S.ArmorTable[0, 1], TextTable.ParseInt(S.ArmorTable[0, BonusColumn]));
        recruit.Efficiency = r.Efficiency;
        recruit.Fatigue = r.Fatigue;
        for (int k = 1; k <= Skills.Count; k++)
        {
            recruit.Aptitudes[(Skill)k] = r.Aptitudes[k - 1];
            recruit.Skills[(Skill)k] = r.SkillValues[k - 1];
        }
    }

    public void WeaponListRead()
    {
        var t = TextTable.Load(resources, "Weapon").RequireInts(0, BonusColumn);
        (S.WeaponLines, S.WeaponColumns, S.WeaponRows, S.WeaponTable) = (t.Lines, t.ColumnLength, t.RowLength, t.Words);
    }

    public void ArmorListRead()
    {
        var t = TextTable.Load(resources, "Armor").RequireInts(0, BonusColumn);
        (S.ArmorLines, S.ArmorColumns, S.ArmorRows, S.ArmorTable) = (t.Lines, t.ColumnLength, t.RowLength, t.Words);
    }

    private TextTable NameTableRead()
    {
        var t = TextTable.Load(resources, "NameWoman");
        (S.NameList, S.NameColumns, S.NameRows, S.NameTable) = (t.Lines, t.ColumnLength, t.RowLength, t.Words);
        return t;
    }
}
