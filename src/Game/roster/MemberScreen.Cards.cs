using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Roster;

/// <summary>The member screen's two modes: the list of cards, and the single card that presents a new
/// recruit or a successor; and its switch between the cards and the roster table. The table's choice holds
/// for the run: the screen opens again in the view it was left in. Single-card mode always shows the card.</summary>
public sealed partial class MemberScreen
{
    /// <summary>Whether the member list waits to be rebuilt at this controller's next update
    /// (<see cref="OpenList"/>); setting it asks for that rebuild, or withdraws it.</summary>
    public bool ListAsked
    {
        get => NextUpdatePending;
        set
        {
            if (value) AtNextUpdate(RebuildList);
            else CancelNextUpdate();
        }
    }
    /// <summary>0 the member screen lists the active adventurers, 1 the retired ones.</summary>
    public int RetiredOnOff;

    /// <summary>Whether the screen shows one single card (a new recruit or the heir) instead of the list.</summary>
    public bool SingleCard;
    /// <summary>Unit filter: 0 defense only, 1 attack only, 2 both.</summary>
    public int AtkDef = 2;

    private Node _memberUI = null!, _memberUIBG = null!, _memberUIBG2 = null!, _memberListOBJ = null!, _memberScrollViewOBJ = null!;
    private Node _newNameOBJ = null!, _closeButtonOBJ = null!, _emptyHint = null!;
    private Image _atkButtonImage = null!, _defButtonImage = null!;
    public RosterTable? Table;
    private bool _tableChosen;

    protected internal override void Bind()
    {
        _memberUI = Find("MemberUI");
        _memberUIBG = Find("MemberUIBG"); _memberUIBG2 = Find("MemberUIBG2");
        _memberListOBJ = Find("MemberListOBJ"); _memberScrollViewOBJ = Find("MemberScrollViewOBJ");
        _newNameOBJ = Find("NewNameOBJ"); _closeButtonOBJ = Find("CloseButtonOBJ"); _emptyHint = Find("EmptyHint");
        _atkButtonImage = Find<Image>("ATKButton"); _defButtonImage = Find<Image>("DEFButton");
        Wire("TabStatus", () => MemberCardList(0));
        Wire("TabSkill", () => MemberCardList(1));
        Wire("TabInfo", () => MemberCardList(2));
        Wire("ATKButton", () => ToggleUnitFilter(0));
        Wire("DEFButton", () => ToggleUnitFilter(1));
        Wire("ActiveButton", () => Retired(0));
        Wire("RetiredButton", () => Retired(1));
        Wire("CloseButtonOBJ", CloseSingleCard);
        Layers.Add(_closeButtonOBJ, _closeButtonOBJ, _closeButtonOBJ);
        _cards = _memberScrollViewOBJ.Add(new LazyRows());
        _cardBuilder = new MemberCards(State, Engine.Resources, Calendar, Quests, Log, Sounds, () => MemberCardList(0));
        Table = Find("RosterTableOBJ").Add(new RosterTable(this, OpenCardFromTable));
        Wire("RosterTableButton", RosterTableButton);
    }

    private void Wire(string node, Action action) => Find<Button>(node).AddListener(action);

    /// <summary>Opens the member list on the active (0) or retired (1) adventurers; it is built at this
    /// controller's next update.</summary>
    public void OpenList(int retiredOnOff)
    {
        RetiredOnOff = retiredOnOff;
        ListAsked = true;
    }

    /// <summary>The member list as asked for (<see cref="OpenList"/>).</summary>
    private void RebuildList()
    {
        SingleCard = false;
        MemberCardList(0);
        LayOutScreen();
    }

    /// <summary>The home screen is shown again: remove the member list's rows and restore its scroll position.</summary>
    public void ReturnHome()
    {
        _heir = null;
        MemberCardDestroy();
        Table?.Hide();
        _emptyHint.Active = false;
        _memberScrollViewOBJ.Require<ScrollView>().Offset = 0;
        DefaultPosition();
    }

    /// <summary>The sliding background's start position; a slide still running would carry it away again.</summary>
    public void DefaultPosition()
    {
        Scene.KillTweens(_memberUIBG);
        _memberUIBG.LocalPosition = _memberUIBG.LocalPosition with { Y = Places.PanelAtHome };
    }

    private MemberScreenPlaces Places => MemberScreenPlaces.For(Engine.Arrangement);
    /// <summary>The arrangement the screen's moving parts were last placed for.</summary>
    private Arrangement _placedFor;

    /// <summary>The window crossed the square while the screen shows: its moving parts go where the new
    /// arrangement has them (the layout blocks have placed the rest), without the slide.</summary>
    protected override void Update()
    {
        if (_placedFor == Engine.Arrangement || !_memberUI.ActiveInHierarchy) return;
        PlaceParts();
        Scene.KillTweens(_memberUIBG);
        _memberUIBG.LocalPosition = _memberUIBG.LocalPosition with { Y = SingleCard ? Places.SinglePanelY : Places.ListPanelY };
    }

    /// <summary>Rebuilds the cards on tab <paramref name="num"/> (0 status, 1 skills, 2 information).</summary>
    public void MemberCardList(int num)
    {
        State.Help.Topic = num switch { 1 => "Skill", 2 => "Info", _ => "Stutas" };
        if (TableTakesList()) return;
        float scrolled = _memberScrollViewOBJ.Require<ScrollView>().Offset;
        MemberCardDestroy();
        _emptyHint.Active = false;
        if (SingleCard)
        {
            MemberCard(SingleCardIndex(), num);
            return;
        }
        _newNameOBJ.Active = false;
        _listed = Enumerable.Range(0, S.Recruited).Where(Listed).ToList();
        var listed = _listed;
        _cards.BatchSize = Places.CardBatch;
        _cards.Begin(listed.Count, k => MemberCard(listed[k], num));
        _cards.FillTo(scrolled);
        _emptyHint.Active = listed.Count == 0;
        if (listed.Count == 0) _emptyHint.Require<Text>().Value = EmptyListText(RetiredOnOff != 0, AtkDef, S.Recruited);
    }

    /// <summary>Removes every card on screen. Cards only ever live under the list container, so its
    /// children are walked instead of searching the scene once per adventurer.</summary>
    public void MemberCardDestroy()
    {
        _cards.Stop();
        foreach (var card in _memberListOBJ.Children.ToArray())
            if (card.Name.StartsWith(MemberCards.CardPrefix, StringComparison.Ordinal)) card.Destroy();
    }

    /// <summary>Builds adventurer <paramref name="i"/>'s card on tab <paramref name="num"/> if the filters admit it.</summary>
    public void MemberCard(int i, int num)
    {
        if (Listed(i)) _cardBuilder.Build(_memberListOBJ, i, num);
    }

    /// <summary>Whether the list's filters (active or retired, unit) admit adventurer <paramref name="i"/>.</summary>
    private bool Listed(int i) => S.Adventurers[i].Retired == (RetiredOnOff != 0) && (AtkDef == 2 || AtkDef == (int)S.Adventurers[i].Unit);

    /// <summary>What an empty list says: a guild with nobody yet, nobody retired, or nobody in the unit shown.</summary>
    public static string EmptyListText(bool retired, int unitFilter, int members) =>
        members == 0 ? "まだ冒険者がいません"
        : retired ? "引退した冒険者はいません"
        : unitFilter == 1 ? "攻撃隊の冒険者はいません"
        : unitFilter == 0 ? "防衛隊の冒険者はいません"
        : "まだ冒険者がいません";


    private LazyRows _cards = null!;
    private MemberCards _cardBuilder = null!;
    /// <summary>The adventurers the list holds, in order (its cards are built as far as the player scrolled).</summary>
    private List<int> _listed = [];

    /// <summary>The heir of a successful skill inheritance, shown until the next return home.</summary>
    private int? _heir;

    /// <summary>The one card of single-card mode: the heir while the skill inheritance shows it, else the newest adventurer.</summary>
    private int SingleCardIndex() => _heir ?? S.Recruited - 1;

    /// <summary>Unit filter buttons (0 attack, 1 defense): each toggles between its own unit and both.</summary>
    public void ToggleUnitFilter(int num)
    {
        Sounds.Play(ResourcePaths.SeFilter);
        if (num == 1) AtkDef = AtkDef == 0 ? 2 : 0;
        else if (num == 0) AtkDef = AtkDef == 1 ? 2 : 1;
        MemberCardList(0);
        _atkButtonImage.Sprite = AtkDef == 0 ? ResourcePaths.UnitAttackOff : ResourcePaths.UnitAttack;
        _defButtonImage.Sprite = AtkDef == 1 ? ResourcePaths.UnitDefenseOff : ResourcePaths.UnitDefense;
    }

    /// <summary>Active (0) or retired (1) adventurers.</summary>
    public void Retired(int num)
    {
        if (num is 0 or 1) RetiredOnOff = num;
        MemberCardList(0);
    }

    /// <summary>Opens the single-card view of the newest adventurer on tab <paramref name="num"/>.</summary>
    public void NewStaff(int num) => OpenSingleCard(null, num);

    /// <summary>The single-card view of adventurer <paramref name="num"/> on the skills tab.</summary>
    public void Successor(int num) => OpenSingleCard(num, 1);

    private void OpenSingleCard(int? heir, int tab)
    {
        SingleCard = true;
        if (heir is not null) _heir = heir;
        _newNameOBJ.Active = false;
        _memberUI.Active = true;
        Home.HideHomeScreens();
        RetiredOnOff = 0;
        Quests.QuestListRead();
        MemberCardDestroy();
        MemberCard(heir ?? S.Recruited - 1, tab);
        LayOutScreen();
    }

    /// <summary>The name entry opens over the single card of the newest adventurer.</summary>
    public void AskNewName()
    {
        _newNameOBJ.Active = true;
        NameAsked?.Invoke();
    }

    /// <summary>The name entry is shown for the newest adventurer (<see cref="AskNewName"/>).</summary>
    public event Action? NameAsked;

    /// <summary>The single card's close button is offered, or withdrawn while a name is confirmed.</summary>
    public void OfferClose(bool offered) => _closeButtonOBJ.Active = offered;

    /// <summary>The name entry is done: it closes, and the single card can be closed again.</summary>
    public void NameEntryClosed()
    {
        _newNameOBJ.Active = false;
        OfferClose(true);
    }

    /// <summary>Adventurer <paramref name="i"/> has a new name: its card shows it. The card is missing when
    /// the list's filters left it out; it shows the name when it is built.</summary>
    public void Renamed(int i)
    {
        if (_memberListOBJ.FindChild(MemberCards.CardName(i)) is { } card) card.Require<Text>("CharaNAME").Value = S.Adventurers[i].Name;
    }

    /// <summary>The single card's close button: a full save, then home.</summary>
    public void CloseSingleCard()
    {
        Saving.SaveAll();
        Home.GoHome();
    }

    /// <summary>Lays the screen out for the list or for one card; the background bounces into place.</summary>
    public void LayOutScreen()
    {
        bool single = SingleCard;
        _memberUIBG2.Active = !single && S.Recruited > 4;
        _closeButtonOBJ.Active = single;
        Find("MemberFilters").Active = !single;
        PlaceParts();
        var places = Places;
        Scene.KillTweens(_memberUIBG);
        _memberUIBG.LocalPosition = _memberUIBG.LocalPosition with { Y = single ? places.SinglePanelFrom : places.ListPanelFrom };
        _memberUIBG.DoLocalMoveY(single ? places.SinglePanelY : places.ListPanelY, 0.5).SetEase(Ease.OutBounce);
        ShowRosterTable();
    }

    /// <summary>One card keeps its tabs just below it, above the close button; the list has tabs and filters in
    /// a bar inside the panel, clear of its bottom border, and ends above that bar. The list starts below the
    /// title row, where the floating help button stands.</summary>
    private void PlaceParts()
    {
        bool single = SingleCard;
        var places = Places;
        _placedFor = Engine.Arrangement;
        Find("MemberTabs").LocalPosition = single ? places.SingleTabs : places.ListTabs;
        _memberScrollViewOBJ.Size = single ? places.SingleView : places.ListView;
        _memberScrollViewOBJ.LocalPosition = single ? places.SingleViewAt : places.ListViewAt;
    }

    /// <summary>Switches between the cards and the table.</summary>
    public void RosterTableButton()
    {
        Sounds.Play(ResourcePaths.SeFilter);
        _tableChosen = !_tableChosen;
        MemberCardList(0);
        ShowRosterTable();
    }

    /// <summary>Takes the list's place when the table is chosen: refreshes it and reports true, so no cards are built.</summary>
    private bool TableTakesList()
    {
        if (Table is null || !_tableChosen || SingleCard) return false;
        MemberCardDestroy();
        Table.Node.Active = true;
        Table.Refresh();
        return true;
    }

    /// <summary>Shows the table or the cards, as chosen; the tabs belong to the cards.</summary>
    private void ShowRosterTable()
    {
        if (Table is null) return;
        bool table = _tableChosen && !SingleCard;
        if (!table) Table.Hide();
        _memberScrollViewOBJ.Active = !table;
        Find("MemberTabs").Active = !table;
        if (table) _emptyHint.Active = false;
        Find("RosterTableButton").Active = !SingleCard;
        Find("RosterTableButton/Label").Require<Text>().Value = table ? "カード" : "一覧表";
    }

    /// <summary>A row's click: the cards again, scrolled to this adventurer's.</summary>
    private void OpenCardFromTable(int index)
    {
        _tableChosen = false;
        MemberCardList(0);
        ShowRosterTable();
        _cards.BuildThrough(_listed.IndexOf(index));
        LayoutPass.Run(_memberScrollViewOBJ);
        // The list's top down to the card's top, however many cards stand in its row.
        if (_memberListOBJ.FindChild(MemberCards.CardName(index)) is { Active: true } card)
            _memberScrollViewOBJ.Require<ScrollView>().Offset = _memberListOBJ.LocalRect.Top - (card.LocalPosition.Y + (1 - card.Pivot.Y) * card.Size.Y);
    }
}
