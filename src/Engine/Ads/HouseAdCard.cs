using System.Globalization;
using System.Numerics;

namespace Ginsa.Engine;

/// <summary>The full-screen card of a house advert. Lifecycle: built on top of the scene → countdown of
/// game time → reward → closes by itself, so the card never covers what the reward brings. Its button
/// closes it earlier without reward; destroyed any other way (the scene is replaced), it ends as closed.</summary>
public sealed class HouseAdCard : Behaviour
{
    private HouseAdSettings _settings = null!;
    private Action _ended = null!;
    private Action _earned = null!;
    private Text? _countdown;
    private double _endsAt;
    private bool _over;

    public bool Earned { get; private set; }
    public Button CloseButton { get; private set; } = null!;

    public double SecondsLeft => Earned ? 0 : Math.Max(0, _endsAt - Engine.Time);

    internal static HouseAdCard Build(Node root, HouseAdSettings settings, string body, Action earned, Action ended)
    {
        var r = root.LocalRect;
        var node = new Node("HouseAd") { Size = new Vector2(r.Width, r.Height), LocalPosition = new Vector3(r.Center, 0) };
        node.Add(new Image { Color = new Rgba(0, 0, 0, 0.92f) }); // modal: takes every click below it
        AddText(node, "Title", settings.Title, 80, new Vector3(0, r.Height * 0.3f, 0));
        if (settings.Picture is not null)
            node.AddChild(new Node("Picture") { Size = new Vector2(r.Width * 0.8f, r.Width * 0.8f) }).Add(new Image { Sprite = settings.Picture });
        AddText(node, "Body", body, 48, new Vector3(0, settings.Picture is null ? 0 : -r.Height * 0.22f, 0));
        var close = node.AddChild(new Node("CloseButton") { Size = new Vector2(140, 140), LocalPosition = new Vector3(r.Width * 0.42f, r.Height * 0.46f, 0) });
        // The countdown stands on the close box's line, to its left, clear of it.
        const float countdownWidth = 420, gap = 24;
        var countdown = AddText(node, "Countdown", "", 56, new Vector3(r.Width * 0.42f - 70 - gap - countdownWidth / 2, r.Height * 0.46f, 0));
        countdown.Node.Size = new Vector2(countdownWidth, 140);
        close.Add(new Image { Color = new Rgba(1, 1, 1, 0.85f) });
        close.Add(new Text { Value = settings.CloseLabel, FontSize = 72, Rich = false, Wrap = false });
        var card = new HouseAdCard { _settings = settings, _ended = ended, _earned = earned, _countdown = countdown, CloseButton = close.Add(new Button()) };
        card.CloseButton.AddListener(card.Close);
        node.Add(card);
        root.AddChild(node);
        return card;
    }

    private static Text AddText(Node parent, string name, string value, float size, Vector3 at)
    {
        var n = parent.AddChild(new Node(name) { Size = new Vector2(parent.Size.X * 0.9f, size * 3), LocalPosition = at });
        return n.Add(new Text { Value = value, FontSize = size, Color = Rgba.White, Rich = false });
    }

    protected override void Awake()
    {
        _endsAt = Engine.Time + Math.Max(0, _settings.CountdownSeconds);
        Invoke(Complete, _settings.CountdownSeconds);
        ShowCountdown();
    }

    protected override void Update() => ShowCountdown();

    private void ShowCountdown()
    {
        if (_countdown is null) return;
        _countdown.Value = Earned ? "" : string.Format(CultureInfo.InvariantCulture, _settings.CountdownFormat, (int)Math.Ceiling(SecondsLeft - 1e-9));
    }

    private void Complete()
    {
        if (_over) return;
        Earned = true;
        _earned();
        Close();
    }

    /// <summary>Closes the card; before the countdown has completed this forfeits the reward.</summary>
    public void Close()
    {
        if (!IsAttached || Node.IsDestroyed) return;
        Node.Destroy();
    }

    protected override void OnDestroy()
    {
        if (_over) return;
        _over = true;
        _ended();
    }
}
