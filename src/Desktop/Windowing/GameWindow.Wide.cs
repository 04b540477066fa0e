using Ginsa.Desktop.Render;
using Ginsa.Engine;
using Ginsa.Game.Ui;
using Microsoft.Xna.Framework.Input;
using Vector2 = System.Numerics.Vector2;

namespace Ginsa.Desktop.Windowing;

/// <summary>
/// The wide layout: when the window leaves room beside the portrait canvas, the bars show the game's
/// side panels (the log history on the left, the guild at a glance on the right; in a battle its two
/// sides) instead of black.
/// They are refreshed with the frame and only read the game, which plays the same without them.
/// </summary>
public sealed partial class GameWindow
{
    /// <summary>Narrower bars stay black: a panel needs room for a line of text.</summary>
    private const float MinPanelPixels = 180, PanelGap = 8;

    private SidePanels? _panels;

    /// <summary>Where the panels go and at what scale (the canvas's times the player's text scale).</summary>
    private readonly record struct PanelPlaces(Rect Left, Rect Right, float Scale)
    {
        public float WidthUnits => Left.Width / Scale;
        public float HeightUnits => Left.Height / Scale;
        public Affine LeftToPixels => ToPixels(Left);
        public Affine RightToPixels => ToPixels(Right);
        private Affine ToPixels(Rect r) => new(Scale, 0, 0, -Scale, r.X + r.Width / 2, r.Y + r.Height / 2);
    }

    /// <summary>Where the panels go in a view, or null when the bars are too narrow (or absent).</summary>
    private PanelPlaces? PlacesIn(CanvasView view)
    {
        if (!PortraitScreenShown()) return null;
        var box = view.PortraitRect;
        float bar = box.X - 2 * PanelGap;
        if (bar < MinPanelPixels) return null;
        return new PanelPlaces(new Rect(PanelGap, box.Y, bar, box.Height),
            new Rect(box.Right + PanelGap, box.Y, bar, box.Height), PortraitScale(view) * _session.State.Display.UiScale);
    }

    /// <summary>Whether the scene shows a screen at its portrait shape, which leaves the bars beside it to the
    /// panels: always in portrait; in landscape while a screen of the canvas's full size is not yet laid out for it.</summary>
    private bool PortraitScreenShown()
    {
        if (_session.Engine.Arrangement == Arrangement.Portrait) return true;
        if (ShownScene is not { } scene) return false;
        foreach (var n in scene.Root.Children)
            if (n.Active && n.Shrink != 1 && n.Size.Y >= Engine.GameEngine.CanvasSize.Y) return true;
        return false;
    }

    /// <summary>Pixels per unit of the portrait design as it is drawn.</summary>
    private static float PortraitScale(CanvasView view) => view.PortraitRect.Height / Engine.GameEngine.CanvasSize.Y;

    private void CreatePanels()
    {
        if (_renderer is not null) _panels = new SidePanels(_session.State, _session.Engine.TextMeasurer);
    }

    /// <summary>The game's wide layers (the roster table of a wide window, its tooltip) take the bars from the panels.</summary>
    private IEnumerable<Node> ShownWideLayers => _session.Engine.WideLayers.Where(l => l.ActiveInHierarchy && l.Scene == CurrentScene);

    private bool WideLayerShown => ShownWideLayers.Any();

    /// <summary>Brings the panels up to date; their hash joins the scene's, so a change is drawn.</summary>
    private int RefreshPanels(CanvasView view)
    {
        _session.Engine.ViewWidth = Math.Max(Engine.GameEngine.CanvasSize.X, view.TargetWidth / PortraitScale(view));
        if (WideLayerShown) return 1;
        if (_panels is null || PlacesIn(view) is not { } places) return 0;
        _panels.Refresh(_session.App.Fight, _session.App.AtHome, _session.Engine.Save, places.WidthUnits, places.HeightUnits);
        return HashCode.Combine(SceneSignature.OfTree(_panels.Left, 0), SceneSignature.OfTree(_panels.Right, 0));
    }

    private void DrawPanels(CanvasView view)
    {
        if (WideLayerShown)
        {
            // The scene pass drew the layers inside the canvas; the bars get the rest of them.
            float right = view.OffsetX + view.ContentWidth;
            if (view.OffsetX <= 0 && right >= view.TargetWidth) return;
            foreach (var wide in ShownWideLayers)
            {
                var toPixels = wide.Parent is { } parent ? view.ToPixels.Then(parent.WorldMatrix) : view.ToPixels;
                _renderer!.DrawTree(wide, toPixels, new Rect(0, 0, view.OffsetX, view.TargetHeight));
                _renderer.DrawTree(wide, toPixels, new Rect(right, 0, view.TargetWidth - right, view.TargetHeight));
            }
            return;
        }
        if (_panels is null || PlacesIn(view) is not { } places) return;
        _renderer!.DrawTree(_panels.Left, places.LeftToPixels, places.Left);
        _renderer.DrawTree(_panels.Right, places.RightToPixels, places.Right);
    }

    private bool OverLogPanel(Vector2 pixel) =>
        _panels is not null && !WideLayerShown && _panels.Left == _panels.Log && PlacesIn(View) is { } places && places.Left.Contains(pixel);

    /// <summary>The wheel over the log panel scrolls it; anywhere else it belongs to the game.</summary>
    private bool PanelWheel(Vector2 pixel, float notches)
    {
        if (!OverLogPanel(pixel)) return false;
        _panels!.ScrollLog(notches);
        return true;
    }

    /// <summary>Page Up/Down, Home and End while the pointer is over the log panel.</summary>
    private void PanelKey(string name)
    {
        var m = Mouse.GetState();
        if (!OverLogPanel(new Vector2(m.X, m.Y))) return;
        switch (name)
        {
            case "PageUp": _panels!.PageLog(-1); break;
            case "PageDown": _panels!.PageLog(1); break;
            case "Up": _panels!.ScrollLog(0.5f); break;
            case "Down": _panels!.ScrollLog(-0.5f); break;
            case "Home": _panels!.LogToOldest(); break;
            case "End": _panels!.LogToNewest(); break;
        }
    }
}
