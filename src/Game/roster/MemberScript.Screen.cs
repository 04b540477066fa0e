using System.Numerics;
using Ginsa.Engine;

namespace Ginsa.Game.Roster;

/// <summary>The member screen's two modes: the list of cards, and the single card that presents a new
/// recruit or a successor.</summary>
public sealed partial class MemberScript
{
    /// <summary>Filter button sound; unit change sound.</summary>
    public string Se01 = "Sounds/button", Se02 = "Sounds/change";

    /// <summary>Rebuilds the cards on tab <paramref name="num"/> (0 status, 1 skills, 2 information).</summary>
    public void MemberCardList(int num)
    {
        MemberCardDestroy();
        if (Member_Alone_F == 1)
        {
            var calendar = CalenderSpt;
            MemberCard(calendar.Successor_Now != 0 ? calendar.Successor_Saki : S.MenberNo - 1, num);
            return;
        }
        Find("NewNameOBJ").Active = false;
        for (int i = 0; i < S.MenberNo; i++) MemberCard(i, num);
    }

    /// <summary>Opens the single-card view of the newest adventurer on tab <paramref name="num"/>.</summary>
    public void NewStaff(int num) => OpenSingleCard(S.MenberNo - 1, num);

    /// <summary>The single-card view of adventurer <paramref name="num"/> on the skills tab.</summary>
    public void Successor(int num) => OpenSingleCard(num, 1);

    private void OpenSingleCard(int index, int tab)
    {
        Member_Alone_F = 1;
        Find("NewNameOBJ").Active = false;
        Find("MemberUI").Active = true;
        HomeSpt.HideHomePanels();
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
        Find("MemberUIBG2").Active = !single && S.MenberNo > 4;
        var scroll = Find("MemberScrollViewOBJ");
        scroll.Size = single ? new Vector2(1230, 450) : new Vector2(1230, 1500);
        scroll.LocalPosition = single ? new Vector3(0, 500, 0) : new Vector3(0, 50, 0);
        var bg = Find("MemberUIBG");
        Scene.KillTweens(bg);
        bg.LocalPosition = bg.LocalPosition with { Y = single ? 630 : -550 };
        bg.DoLocalMoveY(single ? 230 : -750, 0.5).SetEase(Ease.OutBounce);
    }
}
