namespace Ginsa.Game.Shell;

public sealed class HelpState
{
    /// <summary>The help topic the help button opens ("Home" hides the button).</summary>
    public string Topic = "Home";
}
