using System.Numerics;
using Ginsa.Engine;

namespace Ginsa.Game.Roster;

/// <summary>Where the member screen's controller puts the parts it moves itself (the panel's slide, the list's
/// view and the tabs, which differ between the list and the single card), in the screen's units of each
/// arrangement; and how many cards the list builds at once as it scrolls (two views' worth).</summary>
internal sealed record MemberScreenPlaces(
    int CardBatch, float PanelAtHome, float ListPanelFrom, float ListPanelY, float SinglePanelFrom, float SinglePanelY,
    Vector3 ListTabs, Vector3 SingleTabs, Vector2 ListView, Vector3 ListViewAt, Vector2 SingleView, Vector3 SingleViewAt)
{
    /// <summary>The tall screen: three cards fill the list; one card gets the top of the panel, above its tabs
    /// and the close button.</summary>
    public static readonly MemberScreenPlaces Portrait = new(6, -650, -550, -750, 630, 230,
        new(-336, -684, 0), new(0, 160, 0), new(1230, 1310), new(0, 25, 0), new(1230, 450), new(0, 500, 0));

    /// <summary>The wide screen: the panel fills the content area, its list runs from the title bar down to the
    /// tab bar in two columns of cards, four in view; one card stands in the panel's upper half.</summary>
    public static readonly MemberScreenPlaces Landscape = new(8, -520, -400, -520, -400, -520,
        new(-560, -455, 0), new(0, -110, 0), new(1900, 800), new(0, 0, 0), new(1900, 460), new(0, 170, 0));

    public static MemberScreenPlaces For(Arrangement arrangement) => arrangement == Arrangement.Landscape ? Landscape : Portrait;
}
