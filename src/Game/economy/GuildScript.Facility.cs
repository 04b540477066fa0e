using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Economy;

/// <summary>The six training facilities: their screen labels and their upgrades.</summary>
public sealed partial class GuildScript
{
    public const string FundsShort = "資金が不足しています";
    public const int FacilityShortColour = 3;
    /// <summary>How long a facility's button rests after a purchase: longer than a double click's gap.</summary>
    public const double RepeatGuardSeconds = 0.4;

    /// <summary>Facility numbers of the upgrade buttons: 0 HP, 1 attack, 2 defense, 3 agility, 4 magic, 5 skill.</summary>
    public static readonly IReadOnlyList<string> FacilityKeys = ["HP", "ATK", "DEF", "AGI", "INT", "Skill"];
    public static readonly IReadOnlyList<string> FacilityNames = [" HP     ", "攻撃力 ", "防御力 ", "俊敏性 ", "魔力値 ", "スキル "];

    /// <summary>The sound of too little money.</summary>
    public string Se02 = ResourcePaths.SeError;

    public long UpgradeCost(long num) => GuildRules.UpgradeCost(num);
    public long FacilityEffect(long num) => GuildRules.FacilityEffect(num);

    public static string LevelLabelName(int num) => "Facility_" + FacilityKeys[num] + "_TEXT01";
    public static string PriceLabelName(int num) => "Facility_" + FacilityKeys[num] + "_TEXT02";
    public static string UpgradeButtonName(int num) => "Facility_" + FacilityKeys[num] + "_Button";

    protected internal override void Bind()
    {
        for (int i = 0; i < FacilityKeys.Count; i++)
        {
            int num = i;
            Find<Button>(UpgradeButtonName(num)).AddListener(() => FacilityLvUP(num));
        }
    }

    /// <summary>The level of facility <paramref name="num"/>; null for a number that names none.</summary>
    public int? FacilityLevel(int num) => num switch
    {
        0 => S.HpFacilityLevel,
        1 => S.AttackFacilityLevel,
        2 => S.DefenseFacilityLevel,
        3 => S.AgilityFacilityLevel,
        4 => S.IntelligenceFacilityLevel,
        5 => S.SkillFacilityLevel,
        _ => null,
    };

    private void SetFacilityLevel(int num, int level)
    {
        switch (num)
        {
            case 0: S.HpFacilityLevel = level; break;
            case 1: S.AttackFacilityLevel = level; break;
            case 2: S.DefenseFacilityLevel = level; break;
            case 3: S.AgilityFacilityLevel = level; break;
            case 4: S.IntelligenceFacilityLevel = level; break;
            case 5: S.SkillFacilityLevel = level; break;
        }
    }

    public void FacilityView()
    {
        for (int num = 0; num < FacilityKeys.Count; num++)
        {
            int level = FacilityLevel(num)!.Value;
            Find<Text>(LevelLabelName(num)).Value = GuildRules.FacilityLevelText(FacilityNames[num], level);
            Find<Text>(PriceLabelName(num)).Value = GuildRules.FacilityPriceText(level);
        }
    }

    /// <summary>The upgrade buttons take no press until the screen has swung in.</summary>
    public void HoldOffUpgrades(double seconds)
    {
        for (int num = 0; num < FacilityKeys.Count; num++) HoldOff(Find<Button>(UpgradeButtonName(num)), seconds);
    }

    public void FacilityLvUP(int num)
    {
        if (FacilityLevel(num) is not int level || level >= GuildRules.MaxFacilityLv)
        {
            FacilityView();
            return;
        }
        long price = GuildRules.UpgradeCost(level);
        if (S.Money < price)
        {
            Log.Clear();
            Log.Write(FundsShort, FacilityShortColour);
            Sounds.Play(Se02);
            FacilityView();
            return;
        }
        Counters.CountFunds(-price);
        SetFacilityLevel(num, level + 1);
        // One level per intent: the second click of a double click does not buy the next.
        HoldOff(Find<Button>(UpgradeButtonName(num)), RepeatGuardSeconds);
        FacilityView();
    }
}
