using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Frame;

/// <summary>
/// The GEM menu's question before a purchase: what it buys, its price and the GEM left after it, as the
/// gold purchases ask. OK (or Enter) buys, やめる (or Esc) keeps the menu open. The menu's toggle turns the
/// question off for players who want one click.
/// </summary>
public sealed class GemQuestion
{
    public const double OpenSeconds = 0.25;

    public Node Dialog { get; }
    public Text QuestionText { get; }
    public Button Ok { get; }
    public Button Cancel { get; }

    private readonly GameEngine _engine;
    private readonly ISoundEffects _sounds;
    private Action? _buy;

    public GemQuestion(Scene scene, GameEngine engine, ISoundEffects sounds, DismissLayers layers)
    {
        (_engine, _sounds) = (engine, sounds);
        Dialog = scene.Require("GemConfirmOBJ");
        QuestionText = scene.Require("GemConfirmText").Require<Text>();
        Ok = scene.Require("GemConfirmOK").Require<Button>();
        Cancel = scene.Require("GemConfirmNG").Require<Button>();
        Ok.AddListener(Accept);
        Cancel.AddListener(Decline);
        layers.Add(Dialog, Cancel.Node, Ok.Node);
    }

    public bool IsAsking => Dialog.Active;

    /// <summary>Shows the question; <paramref name="buy"/> runs once, on OK.</summary>
    public void Ask(string question, Action buy)
    {
        _buy = buy;
        QuestionText.Value = question;
        Ok.Interactable = Cancel.Interactable = true;
        // The click that opened the question must not also answer it.
        Ok.ReadyAt = Cancel.ReadyAt = _engine.Time + OpenSeconds;
        Dialog.Active = true;
        PanelMotion.SwingIn(Dialog, PanelMotion.AboutVertical, OpenSeconds);
        _sounds.Play(ResourcePaths.SeOpen);
    }

    public void Accept()
    {
        if (_buy is not { } buy) return;
        _buy = null;
        Ok.Interactable = Cancel.Interactable = false;
        Dialog.Active = false;
        buy();
    }

    public void Decline()
    {
        _buy = null;
        Dialog.Active = false;
        _sounds.Play(ResourcePaths.SeClose);
    }
}
