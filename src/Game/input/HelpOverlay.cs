using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Input;

/// <summary>The help overlay: the help button on every screen but home, and one page per topic.</summary>
public sealed class HelpOverlay : GameScript, IHelpTopic
{
    public const string HomeTopic = "Home";
    public static readonly string[] Topics = ["Stutas", "Skill", "Info", "Facility", "Calender", "Quest", "Event5"];

    public Node HelpButtonOBJ = null!, HelpUI1 = null!, HelpUI2 = null!, HelpBGimage = null!, CloseButtonOBJ = null!;
    /// <summary>The seven pages by topic; their nodes are "Help_" + topic, since the bare words name other nodes.</summary>
    public Dictionary<string, Node> Pages = new();

    private IBackButton Back => Service<IBackButton>();

    protected internal override void Bind()
    {
        HelpButtonOBJ = Find("HelpButtonOBJ");
        HelpUI1 = Find("HelpUI1");
        HelpUI2 = Find("HelpUI2");
        HelpBGimage = Find("HelpBGimage");
        CloseButtonOBJ = Find("closeButtonOBJ");
        Pages = Topics.ToDictionary(t => t, t => HelpUI2.Require("Help_" + t));
        HelpButtonOBJ.Require<Button>().AddListener(OpenHelp);
        CloseButtonOBJ.Require<Button>().AddListener(CloseHelp);
        Layers.Add(HelpUI1, CloseButtonOBJ, CloseButtonOBJ);
    }

    public void SetTopic(string topic) => State.Help.Topic = topic;

    /// <summary>Refreshes the help button for the topic in <c>helpNow</c> ("Home" hides it).</summary>
    public void ShowHelpButton()
    {
        HelpButtonOBJ.Active = true;
        if (State.Help.Topic == HomeTopic) HelpButtonOBJ.Active = false;
    }

    public void OpenHelp()
    {
        // The back button stands above the overlay's backdrop: left live, it (or Esc) would leave the
        // screen with the page still open over the next one.
        Back.TakePresses(false);
        HelpUI1.Active = true;
        HelpUI2.Active = true;
        PanelMotion.FadeIn(HelpBGimage, 0.15);
        PanelMotion.SwingIn(HelpUI2, PanelMotion.AboutVertical);
        CloseButtonOBJ.Active = true;
        foreach (var (topic, page) in Pages) page.Active = topic == State.Help.Topic;
    }

    public void CloseHelp()
    {
        PanelMotion.FoldAway(HelpUI2, PanelMotion.AboutVertical);
        PanelMotion.FadeOut(HelpBGimage, PanelMotion.CloseSeconds);
        CloseButtonOBJ.Active = false;
        Back.TakePresses(true);
        Invoke(() =>
        {
            HelpBGimage.Active = false;
            HelpUI1.Active = false;
            HelpUI2.Active = false;
            foreach (var page in Pages.Values) page.Active = false;
        }, PanelMotion.CloseSeconds);
    }
}
