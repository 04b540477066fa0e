using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Shell;
using Ginsa.Game.Ui;

namespace Ginsa.Game.Roster;

/// <summary>The member screen's two modes: the list of cards, and the single card that presents a new
/// recruit or a successor.</summary>
public sealed partial class MemberScript
{
    /// <summary>1 while the screen shows one single card.</summary>
    public int Member_Alone_F;
    /// <summary>Unit filter: 0 defense only, 1 attack only, 2 both.</summary>
    public int AtkDef = 2;
    /// <summary>Filter button sound; unit change sound.</summary>
    public string Se01 = ResourcePaths.SeFilter, Se02 = ResourcePaths.SeUnitChange;

    public Node MemberUI = null!, MemberUIBG = null!, MemberUIBG2 = null!, MemberListOBJ = null!, MemberScrollViewOBJ = null!;
    public Node NewNameOBJ = null!, CloseButtonOBJ = null!, EmptyHint = null!;
    public Image ATKButtonImage = null!, DEFButtonImage = null!;

    protected internal override void Bind()
    {
        // The battle scene has a roster controller but no member screen.
        if (Scene.Find("MemberUI") is not { } ui) return;
        MemberUI = ui;
        MemberUIBG = Find("MemberUIBG"); MemberUIBG2 = Find("MemberUIBG2");
        MemberListOBJ = Find("MemberListOBJ"); MemberScrollViewOBJ = Find("MemberScrollViewOBJ");
        NewNameOBJ = Find("NewNameOBJ"); CloseButtonOBJ = Find("CloseButtonOBJ"); EmptyHint = Find("EmptyHint");
        ATKButtonImage = Find<Image>("ATKButton"); DEFButtonImage = Find<Image>("DEFButton");
        Wire("TabStatus", () => MemberCardList(0));
        Wire("TabSkill", () => MemberCardList(1));
        Wire("TabInfo", () => MemberCardList(2));
        Wire("ATKButton", () => Atk_Def(0));
        Wire("DEFButton", () => Atk_Def(1));
        Wire("ActiveButton", () => Retired(0));
        Wire("RetiredButton", () => Retired(1));
        Wire("CloseButtonOBJ", newstaffclose);
        Layers.Add(CloseButtonOBJ, CloseButtonOBJ, CloseButtonOBJ);
        _cards = MemberScrollViewOBJ.Add(new LazyRows { BatchSize = CardBatch });
        BindRosterTable();
    }

    private void Wire(string node, Action action) => Find<Button>(node).AddListener(action);

    partial void OnFrame()
    {
        if (Member_F != 1) return;
        Member_Alone_F = 0;
        MemberCardList(0);
        Member_F = 0;
        MenberView();
    }

    partial void OnReturnHome()
    {
        if (MemberUI is null) return;
        MemberCardDestroy();
        HideRosterTable();
        EmptyHint.Active = false;
        MemberScrollViewOBJ.Require<ScrollView>().Offset = 0;
        DefaultPosition();
    }

    /// <summary>The sliding background's start position; a slide still running would carry it away again.</summary>
    public void DefaultPosition()
    {
        Scene.KillTweens(MemberUIBG);
        MemberUIBG.LocalPosition = MemberUIBG.LocalPosition with { Y = -650 };
    }

    /// <summary>Rebuilds the cards on tab <paramref name="num"/> (0 status, 1 skills, 2 information).</summary>
    public void MemberCardList(int num)
    {
        State.Help.helpNow = num switch { 1 => "Skill", 2 => "Info", _ => "Stutas" };
        if (TableTakesList()) return;
        float scrolled = MemberScrollViewOBJ.Require<ScrollView>().Offset;
        MemberCardDestroy();
        EmptyHint.Active = false;
        if (Member_Alone_F == 1)
        {
            MemberCard(SingleCardIndex(), num);
            return;
        }
        NewNameOBJ.Active = false;
        _listed = Enumerable.Range(0, S.MenberNo).Where(Listed).ToList();
        var listed = _listed;
        _cards.Begin(listed.Count, k => MemberCard(listed[k], num));
        _cards.FillTo(scrolled);
        EmptyHint.Active = listed.Count == 0;
        if (listed.Count == 0) EmptyHint.Require<Text>().Value = EmptyListText(RetiredOnOff != 0, AtkDef, S.MenberNo);
    }

    /// <summary>What an empty list says: a guild with nobody yet, nobody retired, or nobody in the unit shown.</summary>
    public static string EmptyListText(bool retired, int unitFilter, int members) =>
        members == 0 ? "まだ冒険者がいません"
        : retired ? "引退した冒険者はいません"
        : unitFilter == 1 ? "攻撃隊の冒険者はいません"
        : unitFilter == 0 ? "防衛隊の冒険者はいません"
        : "まだ冒険者がいません";

    /// <summary>Cards are built as the list scrolls: three fill the view, so two views' worth come at once.</summary>
    private const int CardBatch = 6;

    private LazyRows _cards = null!;
    /// <summary>The adventurers the list holds, in order (its cards are built as far as the player scrolled).</summary>
    private List<int> _listed = [];

    /// <summary>The one card of single-card mode: the heir while the skill inheritance shows it, else the newest adventurer.</summary>
    private int SingleCardIndex()
    {
        var calendar = CalenderSpt;
        return calendar.Successor_Now != 0 ? calendar.Successor_Saki : S.MenberNo - 1;
    }

    /// <summary>Unit filter buttons (0 attack, 1 defense): each toggles between its own unit and both.</summary>
    public void Atk_Def(int num)
    {
        SeSpt.Se(Se01);
        if (num == 1) AtkDef = AtkDef == 0 ? 2 : 0;
        else if (num == 0) AtkDef = AtkDef == 1 ? 2 : 1;
        MemberCardList(0);
        ATKButtonImage.Sprite = AtkDef == 0 ? ResourcePaths.UnitAttackOff : ResourcePaths.UnitAttack;
        DEFButtonImage.Sprite = AtkDef == 1 ? ResourcePaths.UnitDefenseOff : ResourcePaths.UnitDefense;
    }

    /// <summary>Active (0) or retired (1) adventurers.</summary>
    public void Retired(int num)
    {
        if (num is 0 or 1) RetiredOnOff = num;
        MemberCardList(0);
    }

    /// <summary>Opens the single-card view of the newest adventurer on tab <paramref name="num"/>.</summary>
    public void NewStaff(int num) => OpenSingleCard(S.MenberNo - 1, num);

    /// <summary>The single-card view of adventurer <paramref name="num"/> on the skills tab.</summary>
    public void Successor(int num) => OpenSingleCard(num, 1);

    private void OpenSingleCard(int index, int tab)
    {
        Member_Alone_F = 1;
        NewNameOBJ.Active = false;
        MemberUI.Active = true;
        var home = HomeSpt;
        home.HomeUI.Active = home.CalenderUI.Active = home.QuestUI.Active = home.InfoUI.Active = false;
        RetiredOnOff = 0;
        QuestSpt.QuestListRead();
        MemberCardDestroy();
        MemberCard(index, tab);
        MenberView();
    }

    /// <summary>The single card's close button: a full save, then home.</summary>
    public void newstaffclose()
    {
        HomeSpt.Allsave();
        HomeSpt.Home();
    }

    /// <summary>Lays the screen out for the list or for one card; the background bounces into place.</summary>
    public void MenberView()
    {
        bool single = Member_Alone_F == 1;
        MemberUIBG2.Active = !single && S.MenberNo > 4;
        CloseButtonOBJ.Active = single;
        // One card keeps its tabs just below its panel, above the close button; the list has tabs and
        // filters in a bar inside the panel, clear of its bottom border, and ends above that bar.
        Find("MemberFilters").Active = !single;
        Find("MemberTabs").LocalPosition = single ? new Vector3(0, 160, 0) : new Vector3(-336, -684, 0);
        // The list starts below the title row, where the floating help button stands.
        MemberScrollViewOBJ.Size = single ? new Vector2(1230, 450) : new Vector2(1230, 1310);
        MemberScrollViewOBJ.LocalPosition = single ? new Vector3(0, 500, 0) : new Vector3(0, 25, 0);
        Scene.KillTweens(MemberUIBG);
        MemberUIBG.LocalPosition = MemberUIBG.LocalPosition with { Y = single ? 630 : -550 };
        MemberUIBG.DoLocalMoveY(single ? 230 : -750, 0.5).SetEase(Ease.OutBounce);
        ShowRosterTable();
    }
}
