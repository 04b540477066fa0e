namespace Ginsa.Game.Shell;

/// <summary>The home controller as a screen shown over the home scene asks it.</summary>
public interface IHomeScreen
{
    /// <summary>Hides the home menu and the calendar, quest and information screens, so that one screen stands alone.</summary>
    void HideHomeScreens();

    /// <summary>Returns to the home screen from wherever the player is.</summary>
    void GoHome();

    /// <summary>Pans the home background to <paramref name="x"/> in <paramref name="seconds"/>.</summary>
    void PanBackground(float x, double seconds);

    /// <summary>Whether the home menu is shown (no other screen of the home is open).</summary>
    bool MenuShown { get; }
}
