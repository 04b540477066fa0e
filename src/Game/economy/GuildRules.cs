using System.Globalization;

namespace Ginsa.Game.Economy;

/// <summary>The guild's pure rules: facility prices and effects, defense prices, fame and level.</summary>
public static class GuildRules
{
    public const int MaxFacilityLv = 10;
    public const int GuildLvCap = 10000;
    public const int FameForLevel = 1000;

    private static readonly long[] FacilityCostByLevel =
        [0, 1000, 10000, 50000, 100000, 500000, 1000000, 5000000, 10000000, 50000000];

    /// <summary>Price of raising a facility from <paramref name="num"/> to the next level; 0 when no upgrade exists.</summary>
    public static long UpgradeCost(long num) =>
        num >= 1 && num < MaxFacilityLv ? FacilityCostByLevel[num] : 0;

    /// <summary>Growth multiplier of a facility level: the level itself within 1..10, else 1.</summary>
    public static long FacilityEffect(long num) => num >= 1 && num <= MaxFacilityLv ? num : 1;

    public static int TowerAttack(int towerLv) => 5 * towerLv;

    public static long TowerPrice(int towerLv) => AtLeastTen(1000L * towerLv);

    public static long WallPrice(long wallHp) => AtLeastTen(10 * wallHp);

    // A price of 10 or less is raised to 10, so a broken wall is cheap but never free.
    private static long AtLeastTen(long price) => price <= 10 ? 10 : price;

    /// <summary>Adds <paramref name="amount"/> fame; above 1000 one level is gained and fame restarts from
    /// the amount minus 1000 (the excess of the total is lost). Fame never stays below 0.</summary>
    public static (int GuildLv, int GuildFame) FameUp(int guildLv, int guildFame, int amount)
    {
        int fame = guildFame + amount;
        int lv = guildLv;
        if (fame > FameForLevel)
        {
            if (lv > GuildLvCap) lv = GuildLvCap;
            else { lv += 1; fame = amount - FameForLevel; }
        }
        if (fame < 0) fame = 0;
        return (lv, fame);
    }

    /// <summary>Label 1 of a facility on the facility screen: its name and level, or "MAX" above 9.</summary>
    public static string FacilityLevelText(string name, int level) =>
        level > 9 ? name + "MAX" : name + "Lv" + level.ToString(CultureInfo.InvariantCulture);

    /// <summary>Label 2: the price of the next level, or "--" above 9.</summary>
    public static string FacilityPriceText(int level) =>
        level > 9 ? "--" : UpgradeCost(level).ToString(CultureInfo.InvariantCulture) + " G";

    public static string TowerQuestion(int towerLv) => string.Create(CultureInfo.InvariantCulture,
        $"{TowerPrice(towerLv)}G で弓矢塔を強化しますか？\n攻撃力 {TowerAttack(towerLv)} → {TowerAttack(towerLv) + 5}");

    public static string TowerHelp(int towerLv) => string.Create(CultureInfo.InvariantCulture,
        $"弓矢塔：防衛戦で魔王軍を射ちます（Lv{towerLv}、攻撃力 {TowerAttack(towerLv)}）\n強化：{TowerPrice(towerLv):#,0}G で攻撃力 {TowerAttack(towerLv)} → {TowerAttack(towerLv) + 5}");

    public static string WallHelp(long wallHp, long peakHp) => string.Create(CultureInfo.InvariantCulture,
        $"防御壁：防衛隊が倒れた後も街を守ります（耐久値 {wallHp:#,0}、最大で {Math.Max(wallHp, peakHp):#,0} まで築きました）\n強化：{WallPrice(wallHp):#,0}G で耐久値 {wallHp:#,0} → {wallHp + 100:#,0}");

    public static string WallQuestion(long wallHp) => string.Create(CultureInfo.InvariantCulture,
        $"{WallPrice(wallHp)}G で防御壁を強化しますか？\n耐久値 {wallHp} → {wallHp + 100}");
}
