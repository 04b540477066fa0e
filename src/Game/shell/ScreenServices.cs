namespace Ginsa.Game.Shell;

// The narrow services a screen of its own is handed by the controller that owns it, instead of reaching
// the whole controller: what it may do to the back button and the sounds.

/// <summary>The back button at the foot of the screen.</summary>
public interface IBackButton
{
    /// <summary>Shows it and slides it in, half a second later.</summary>
    void Show();

    /// <summary>Slides it out and hides it.</summary>
    void Hide();

    /// <summary>Whether it shows.</summary>
    bool Shown { get; }

    /// <summary>Whether it takes presses: an overlay drawn under it holds them off while it is open.</summary>
    void TakePresses(bool live);
}

/// <summary>Sound effects.</summary>
public interface ISoundEffects
{
    void Play(string clip);
}
