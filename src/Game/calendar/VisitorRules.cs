using System.Globalization;
using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Roster;

namespace Ginsa.Game.Calendar;

/// <summary>The experts' pure rules: who comes, the step of an offer and how it moves, what the
/// visitor says about it, and the draws that decide whether the money worked.</summary>
public static class VisitorRules
{
    /// <summary>The experts, by the number the visit keeps (<see cref="ExpertVisit.Which"/>).</summary>
    public const int Scout = 1, Commander = 2, Researcher = 3;
    /// <summary>What the successor searches return when nobody fits.</summary>
    public const int NotFound = 99999999;
    /// <summary>The offer can be raised up to this many steps.</summary>
    public const int MaxSteps = 10;

    /// <summary>Chooses the visitor: the scout while fewer than two have been recruited, a second draw
    /// for a small guild, and no scout while the roster cannot take anyone (unless 101 draws all give him).</summary>
    public static int ChooseVisitor(GameRandom random, int menberNo, int activeCount, int guildLv)
    {
        int which = random.Int(Scout, Researcher);
        if (menberNo < 2) which = Scout;
        else if (menberNo <= 5 && which != Scout) which = random.Int(Scout, Researcher);
        if (RecruitRules.CheckLimit(activeCount, guildLv) != RecruitRefusal.None)
            for (int draw = 0; draw < 101 && which == Scout; draw++) which = random.Int(Scout, Researcher);
        return which;
    }

    /// <summary>The step by which the offer moves for <paramref name="which"/> visitor.</summary>
    public static long OfferStep(int which, int menberNo, int guildLv) => which switch
    {
        Scout => Math.Min(80L * (menberNo + 1), 3200),
        Commander => Math.Min(100L * (guildLv + 1), 4000),
        _ => Math.Min(70L * (guildLv + menberNo), 4200),
    };

    /// <summary>One step up, never above the funds and never past ten steps. The last step takes all that
    /// is left when less than a step would remain.</summary>
    public static long Raise(long offer, long cost, long money)
    {
        if (offer >= MaxSteps * cost) return offer;
        return money - offer <= cost ? Math.Max(money, 0) : offer + cost;
    }

    public static long Lower(long offer, long cost) => offer <= cost ? 0 : offer - cost;

    /// <summary>The commander's or the researcher's reaction to an offer of <paramref name="offer"/>
    /// against a full offer of ten steps; null for the scout and for exactly two steps.
    /// Compared in whole numbers so that the bounds are exact.</summary>
    public static string? Reaction(int which, long offer, long cost)
    {
        if (which == Scout) return null;
        long full = MaxSteps * cost;
        int band = offer >= full ? 3 : 2 * offer > full ? 2 : 5 * offer > full ? 1 : 5 * offer < full ? 0 : -1;
        if (band < 0) return null;
        return which == Researcher
            ? band switch { 3 => "リュネ「いい・・・」", 2 => "リュネ「おお・・・」", 1 => "リュネ「ふむ・・・」", _ => "リュネ「んーー・・・」" }
            : band switch { 3 => "セレスタ「これだけあれば助かる」", 2 => "セレスタ「・・」", 1 => "セレスタ「・・・」", _ => "セレスタ「・・・・」" };
    }

    /// <summary>The chance that a paid offer of <paramref name="paid"/> succeeds: each outcome below draws
    /// from the amount paid to a top and succeeds above a bar (scout 20 and 16 steps, commander 20 and 15,
    /// researcher 15 and 13). An offer of 0 is no errand at all.</summary>
    public static double SuccessChance(int which, long paid, long cost)
    {
        if (paid <= 0 || cost <= 0) return 0;
        var (top, bar) = which switch { Scout => (20 * cost, 16 * cost), Commander => (20 * cost, 15 * cost), _ => (15 * cost, 13 * cost) };
        return paid > bar ? 1 : (double)(top - bar) / (top - paid + 1);
    }

    /// <summary>The offer window's line under the amount: the chance at this offer and at the most the
    /// expert takes, and that a failure keeps the fee.</summary>
    public static string OddsText(int which, long offer, long cost) => string.Create(CultureInfo.InvariantCulture,
        $"成功の見込み {Percent(SuccessChance(which, offer, cost))}（最大 {Percent(SuccessChance(which, MaxSteps * cost, cost))}）\n失敗しても支払ったお金は戻りません");

    private static string Percent(double chance) => string.Create(CultureInfo.InvariantCulture, $"{Math.Round(chance * 100):0}%");

    /// <summary>The scout's errand: someone was found, or nobody. Draws from the amount paid to 20 steps.</summary>
    public static ScoutReport ScoutResult(GameRandom random, long paid, long cost) =>
        random.Long(paid, 20 * cost) > 16 * cost ? ScoutReport.Found : ScoutReport.Failed;

    /// <summary>The expedition: the army is weakened, or it failed; a failure never undoes an earlier success.</summary>
    public static Expedition ExpeditionResult(GameRandom random, long paid, long cost, Expedition weak) =>
        random.Long(paid, 20 * cost) > 15 * cost || weak == Expedition.Weakened ? Expedition.Weakened : Expedition.Failed;

    public static bool InheritanceSucceeds(GameRandom random, long paid, long cost) =>
        random.Long(paid, 15 * cost) > 13 * cost;

    /// <summary>The last adventurer (retired ones too) who is expert in the skill, or <see cref="NotFound"/>.</summary>
    public static int FindSource(IReadOnlyList<int> skillValues, int menberNo)
    {
        int found = NotFound;
        for (int i = 0; i < menberNo; i++)
            if (skillValues[i] >= Skills.ExpertValue) found = i;
        return found;
    }

    /// <summary>The first active adventurer who has not mastered the skill, scanning round from
    /// <paramref name="start"/>; <see cref="NotFound"/> if there is none.</summary>
    public static int FindHeir(IReadOnlyList<int> skillValues, IReadOnlyList<int> retired, int menberNo, int start)
    {
        for (int k = 0; k < menberNo; k++)
        {
            int i = (start + k) % menberNo;
            if (retired[i] == 0 && skillValues[i] < Skills.SkillOverDefault) return i;
        }
        return NotFound;
    }

    public static readonly IReadOnlyList<string> ResearcherSkillLines =
    [
        "「ヒールを熟知している冒険者は・・・",
        "「スタンの上手い使い手は・・・",
        "「ポイズンを熟知している冒険者は・・・",
        "「鉄壁を熟知しているのは・・・",
        "「土俵際に強い冒険者は・・・",
        "「幻惑を使いこなしている子は・・・",
        "「切込隊長を熟知している子は・・・",
        "「怪童を熟知している子は・・・",
        "「リーダーシップが凄い人は・・・",
        "「ダブルアタックが上手い子は・・・",
        "「挑発上手な冒険者・・・",
        "「カウンターのコツを熟知している子・・・",
    ];
}
