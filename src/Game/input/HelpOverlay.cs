using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Input;

/// <summary>The help overlay: the help button on every screen but home, and one page per topic.</summary>
public sealed class HelpOverlay : GameScript
{
    public const string HomeTopic = "Home";
    public static readonly string[] Topics = ["Stutas", "Skill", "Info", "Facility", "Calender", "Quest", "Event5"];

    private Node _helpButtonOBJ = null!, _helpUI1 = null!, _helpUI2 = null!, _helpBGimage = null!, _closeButtonOBJ = null!;
    /// <summary>The seven pages by topic; their nodes are "Help_" + topic, since the bare words name other nodes.</summary>
    public Dictionary<string, Node> Pages = new();

    private IBackButton Back => Service<IBackButton>();

    protected internal override void Bind()
    {
        _helpButtonOBJ = Find("HelpButtonOBJ");
        _helpUI1 = Find("HelpUI1");
        _helpUI2 = Find("HelpUI2");
        _helpBGimage = Find("HelpBGimage");
        _closeButtonOBJ = Find("closeButtonOBJ");
        Pages = Topics.ToDictionary(t => t, t => _helpUI2.Require("Help_" + t));
        _helpButtonOBJ.Require<Button>().AddListener(OpenHelp);
        _closeButtonOBJ.Require<Button>().AddListener(CloseHelp);
        Layers.Add(_helpUI1, _closeButtonOBJ, _closeButtonOBJ);
    }

    public void SetTopic(string topic) => State.Help.Topic = topic;

    /// <summary>Refreshes the help button for the topic in <c>helpNow</c> ("Home" hides it).</summary>
    public void ShowHelpButton()
    {
        _helpButtonOBJ.Active = true;
        if (State.Help.Topic == HomeTopic) _helpButtonOBJ.Active = false;
    }

    public void OpenHelp()
    {
        // The back button stands above the overlay's backdrop: left live, it (or Esc) would leave the
        // screen with the page still open over the next one.
        Back.TakePresses(false);
        _helpUI1.Active = true;
        _helpUI2.Active = true;
        PanelMotion.FadeIn(_helpBGimage, 0.15);
        PanelMotion.SwingIn(_helpUI2, PanelMotion.AboutVertical);
        _closeButtonOBJ.Active = true;
        foreach (var (topic, page) in Pages) page.Active = topic == State.Help.Topic;
    }

    public void CloseHelp()
    {
        PanelMotion.FoldAway(_helpUI2, PanelMotion.AboutVertical);
        PanelMotion.FadeOut(_helpBGimage, PanelMotion.CloseSeconds);
        _closeButtonOBJ.Active = false;
        Back.TakePresses(true);
        Invoke(() =>
        {
            _helpBGimage.Active = false;
            _helpUI1.Active = false;
            _helpUI2.Active = false;
            foreach (var page in Pages.Values) page.Active = false;
        }, PanelMotion.CloseSeconds);
    }
}
