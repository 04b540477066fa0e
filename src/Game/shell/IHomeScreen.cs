namespace Ginsa.Game.Shell;

/// <summary>The home controller as a screen shown over the home scene asks it.</summary>
public interface IHomeScreen
{
    /// <summary>Hides the home menu and the calendar, quest and information screens, so that one screen stands alone.</summary>
    void HideHomeScreens();

    /// <summary>The full save.</summary>
    void Allsave();

    /// <summary>Returns to the home screen from wherever the player is.</summary>
    void Home();
}
