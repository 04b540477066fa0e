using Ginsa.Engine;

namespace Ginsa.Game.Roster;

/// <summary>The member screen's switch between its cards and the roster table. The choice holds for the
/// run: the screen opens again in the view it was left in. Single-card mode always shows the card.</summary>
public sealed partial class MemberScript
{
    public RosterTable? Table;
    private bool _tableChosen;

    private void BindRosterTable()
    {
        Table = Find("RosterTableOBJ").Add(new RosterTable(this, OpenCardFromTable));
        Wire("RosterTableButton", RosterTableButton);
    }

    /// <summary>Switches between the cards and the table.</summary>
    public void RosterTableButton()
    {
        SeSpt.Se(Se01);
        _tableChosen = !_tableChosen;
        MemberCardList(0);
        ShowRosterTable();
    }

    /// <summary>Takes the list's place when the table is chosen: refreshes it and reports true, so no cards are built.</summary>
    private bool TableTakesList()
    {
        if (Table is null || !_tableChosen || Member_Alone_F == 1) return false;
        MemberCardDestroy();
        Table.Node.Active = true;
        Table.Refresh();
        return true;
    }

    /// <summary>Shows the table or the cards, as chosen; the tabs belong to the cards.</summary>
    private void ShowRosterTable()
    {
        if (Table is null) return;
        bool table = _tableChosen && Member_Alone_F != 1;
        if (!table) Table.Hide();
        MemberScrollViewOBJ.Active = !table;
        Find("MemberTabs").Active = !table;
        if (table) EmptyHint.Active = false;
        Find("RosterTableButton").Active = Member_Alone_F != 1;
        Find("RosterTableButton/Label").Require<Text>().Value = table ? "カード" : "一覧表";
    }

    private void HideRosterTable() => Table?.Hide();

    /// <summary>A row's click: the cards again, scrolled to this adventurer's.</summary>
    private void OpenCardFromTable(int index)
    {
        _tableChosen = false;
        MemberCardList(0);
        ShowRosterTable();
        _cards.BuildThrough(_listed.IndexOf(index));
        LayoutPass.Run(MemberScrollViewOBJ);
        var layout = MemberListOBJ.Require<VerticalLayout>();
        float y = layout.Padding.Top;
        foreach (var card in MemberListOBJ.Children)
        {
            if (card.Name == CardName(index)) { MemberScrollViewOBJ.Require<ScrollView>().Offset = y; return; }
            if (card.Active) y += card.Size.Y + layout.Spacing;
        }
    }
}
