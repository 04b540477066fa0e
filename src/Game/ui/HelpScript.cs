using Ginsa.Game.Shell;

namespace Ginsa.Game.Ui;

/// <summary>The help overlay. The help files implement the <c>partial void On…</c> hooks.</summary>
public sealed partial class HelpScript : GameScript
{
    /// <summary>Refreshes the help button for the topic in <c>helpNow</c> ("Home" hides it).</summary>
    public void helpbuttonview() => OnHelpButtonView();
    public void helpButton() => OnHelpButton();
    public void helpclose() => OnHelpClose();

    partial void OnHelpButtonView();
    partial void OnHelpButton();
    partial void OnHelpClose();
}
