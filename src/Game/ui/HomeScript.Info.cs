/*
 * Fills the guild information screen from State and manages the rows of its battle history. Info
 * hides the other panels and calls BuildInfo, which counts results, gives HistoryRows the row
 * count and BuildHistoryRow, sets the figures and ends on page 0. The history is a set of parallel
 * lists in State.Battle: index i is the same battle in each, so they must stay equally long.
 * BindInfo has to run before Info, because it fills the nodes and HistoryRows.
 */
using System.Globalization;
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Ui;

namespace Ginsa.Game.Shell;

/// <summary>The guild information screen: the guild's figures and the battle history rows.</summary>
public sealed partial class HomeScript
{
    public const string HistoryRowPrefix = "OneBattleHistory_";

    public Node BattleHistryListOBJ = null!;
    public Text History_A_00 = null!, History_A_01 = null!, History_A_02 = null!;
    public Text History_B_00 = null!, History_B_01 = null!, History_B_02 = null!;

    /// <summary>
    /// Keys are the exact texts stored as battle results. Column picks the tally in BuildInfo and
    /// Colour tints the row's text; a result missing here is left out of the tally but still gets a
    /// row.
    /// </summary>
    private static readonly Dictionary<string, (int Column, Rgba Colour)> Results = new()
    {
        ["勝利"] = (0, new Rgba(1, 1, 1)),
        ["辛勝"] = (1, new Rgba(1, 0.9f, 0.9f)),
        ["敗北"] = (2, new Rgba(1, 0.3f, 0.3f)),
    };

    private void BindInfo()
    {
        BattleHistryListOBJ = Find("BattleHistryListOBJ");
        History_A_00 = Find<Text>("History_A_00"); History_A_01 = Find<Text>("History_A_01"); History_A_02 = Find<Text>("History_A_02");
        History_B_00 = Find<Text>("History_B_00"); History_B_01 = Find<Text>("History_B_01"); History_B_02 = Find<Text>("History_B_02");
        HistoryRows = Find("HistoryScroll").Add(new LazyRows());
    }

    /// <summary>The history rows are built as the player scrolls: a century of battles takes no time to open.</summary>
    public LazyRows HistoryRows { get; private set; } = null!;

    /// <summary>
    /// BuildHistoryRow names a row with this and BattleHistoryListDestroy finds it again by the
    /// same name; 12 gives OneBattleHistory_000012.
    /// </summary>
    public static string HistoryRowName(int i) => HistoryRowPrefix + i.ToString("000000", CultureInfo.InvariantCulture);

    public void Info()
    {
        CalenderUI.Active = MemberUI.Active = FacilityUI.Active = false;
        LeaveHome(null);
        MainWindowSpt.backButtonInOut(0);
        SeSpt.Se(Se01);
        BuildInfo();
    }

    private void BuildInfo()
    {
        var h = State.Battle;
        var counts = new int[2, 3];
        // The first index is 0 for kind 0 and 1 for any other kind. A battle of kind 0 with result
        // 敗北 adds to counts[0, 2].
        for (int i = 0; i < h.HistoryCount; i++)
            if (Results.TryGetValue(h.BattleHistoryResult[i], out var r)) counts[h.BattleHistoryATKDEF[i] != 0 ? 1 : 0, r.Column]++;
        HistoryRows.Begin(h.HistoryCount, BuildHistoryRow);
        Text[] labels = [History_A_00, History_A_01, History_A_02, History_B_00, History_B_01, History_B_02];
        // Flattens the 2 by 3 tally in label order: k = 4 reads counts[1, 1] into History_B_01.
        for (int k = 0; k < 6; k++) labels[k].Value = Decimal(counts[k / 3, k % 3]);

        InfoUI.Active = true;
        InfoUI.LocalRotation = new Vector3(-80, 0, 0);
        InfoUI.DoLocalRotate(Vector3.Zero, 0.5).SetEase(Ease.OutBack);

        int active = ActiveCount(), retired = State.Member.MenberNo - active;
        InfoUI.Require<Text>("InfoMENU/MENUBG/info01/Image/info01text").Value = Decimal(active) + " 人";
        InfoUI.Require<Text>("InfoMENU/MENUBG/info02/Image/info02text").Value = Decimal(retired) + " 人";
        InfoUI.Require<Text>("InfoMENU/MENUBG/info03/Image/info03text").Value = Decimal(State.Guild.GuildLv);
        InfoUI.Require<Text>("InfoMENU/MENUBG/info04/Image/info04text").Value = Decimal(State.Guild.Population) + " 人";
        info_F = 1;
        // InfoPage still holds the page of the last visit, so each opening resets it; the call
        // also refreshes the empty notice.
        ShowInfoPage(0);
    }

    private void BuildHistoryRow(int i)
    {
        var h = State.Battle;
        var row = Engine.Resources.LoadTemplate("Prefabs/OneBattleHistory");
        BattleHistryListOBJ.AddChild(row);
        row.LocalRotation = Vector3.Zero;
        row.LocalScale = new Vector3(0.9f, 0.9f, 1);
        row.LocalPosition = row.LocalPosition with { Z = 0 };
        row.Name = HistoryRowName(i);
        var result = row.Require<Text>("Result/ResultText");
        result.Value = h.BattleHistoryResult[i];
        if (Results.TryGetValue(h.BattleHistoryResult[i], out var r)) result.Color = r.Colour;
        row.Require<Text>("EnemyName/EnemyNameText").Value = h.BattleHistoryName[i];
        row.Require<Text>("Days/DaysText").Value = string.Format(CultureInfo.InvariantCulture, "{0,5:#}年{1,2:#}月{2,2:#}日",
            Decimal(h.BattleHistoryYear[i]), Decimal(h.BattleHistoryMonth[i]), Decimal(h.BattleHistoryDay[i]));
        var image = row.Require<Image>("Image");
        if (h.BattleHistoryATKDEF[i] == 1) image.Sprite = ResourcePaths.UnitAttack;
        else if (h.BattleHistoryATKDEF[i] == 0) image.Sprite = ResourcePaths.UnitDefense;
    }

    public int ActiveCount() => MemberSpt.ActiveCount();

    private static string Decimal(long n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>Removes the rows of the information screen, stopping at the first that is missing.</summary>
    public void BattleHistoryListDestroy()
    {
        HistoryRows.Stop();
        // Rows are built lazily, so perhaps only the first few exist. With 500 battles and 20 rows
        // built, the lookup of index 20 finds nothing and ends the loop. This relies on the built
        // rows being an unbroken run from 0.
        for (int i = 0; i < State.Battle.BattleHistoryResult.Count; i++)
        {
            var row = BattleHistryListOBJ.FindChild(HistoryRowName(i));
            if (row is null) break;
            row.Destroy();
        }
    }

    /// <summary>Start-up repair of the history: every list is cut to the length of the shortest, so that
    /// each row has its result, name, date and kind.</summary>
    public void BattleHistryDebug() => State.Battle.AlignHistory();
}
