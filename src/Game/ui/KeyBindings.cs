namespace Ginsa.Game.Ui;

public enum KeyOperation
{
    None, PlayCard1, PlayCard2, PlayCard3, Dismiss, Back, QueueBack, ConfirmOk, ScrollUp, ScrollDown, PageUp, PageDown,
    ScrollTop, ScrollEnd, Fullscreen, Screenshot, ToggleKeyHelp, ToggleRosterTable,
}

/// <summary>What is on screen when a key is pressed: a binding only acts where its control is shown.
/// <c>LayerShown</c>: something lies on top of the screen (see <see cref="DismissLayers"/>); <c>OkShown</c>: it
/// has a default button; <c>Busy</c>: a played card's turn is under way, so the way back is not shown yet.</summary>
public readonly record struct KeyContext(
    bool Typing = false, bool CardsShown = false, bool BackShown = false, bool OkShown = false,
    bool ScrollUnderPointer = false, bool LayerShown = false, bool Busy = false, bool RosterTableShown = false);

/// <summary>
/// The keyboard of the desktop game: key name (as the window reports it; a chord as "Alt+Enter", the
/// right mouse button as "MouseRight") → the operation it runs, each with the condition under which its
/// control is shown. The first binding of a key whose condition holds wins. No key acts while a text
/// field has focus: the keys belong to the typing then.
/// </summary>
public static class KeyBindings
{
    public sealed record Binding(string Key, KeyOperation Operation, Func<KeyContext, bool> Shown, string Help);

    private static bool Always(KeyContext _) => true;
    private static bool CardsFree(KeyContext c) => c.CardsShown && !c.LayerShown;

    public static readonly IReadOnlyList<Binding> Table =
    [
        new("D1", KeyOperation.PlayCard1, CardsFree, "1 / 2 / 3　カードを使う"),
        new("NumPad1", KeyOperation.PlayCard1, CardsFree, ""),
        new("D2", KeyOperation.PlayCard2, CardsFree, ""),
        new("NumPad2", KeyOperation.PlayCard2, CardsFree, ""),
        new("D3", KeyOperation.PlayCard3, CardsFree, ""),
        new("NumPad3", KeyOperation.PlayCard3, CardsFree, ""),
        new("Escape", KeyOperation.Dismiss, c => c.LayerShown, "Esc / 右クリック　閉じる・戻る"),
        new("MouseRight", KeyOperation.Dismiss, c => c.LayerShown, ""),
        new("Escape", KeyOperation.Back, c => c.BackShown, ""),
        new("MouseRight", KeyOperation.Back, c => c.BackShown, ""),
        new("Escape", KeyOperation.QueueBack, c => c.Busy, ""),
        new("MouseRight", KeyOperation.QueueBack, c => c.Busy, ""),
        new("Enter", KeyOperation.ConfirmOk, c => c.OkShown, "Enter　OK"),
        new("Up", KeyOperation.ScrollUp, c => c.ScrollUnderPointer, "↑ / ↓　ポインタの下のリストをスクロール"),
        new("Down", KeyOperation.ScrollDown, c => c.ScrollUnderPointer, ""),
        new("PageUp", KeyOperation.PageUp, c => c.ScrollUnderPointer, "PageUp / PageDown　1画面ずつスクロール"),
        new("PageDown", KeyOperation.PageDown, c => c.ScrollUnderPointer, ""),
        new("Home", KeyOperation.ScrollTop, c => c.ScrollUnderPointer, "Home / End　先頭へ / 最新へ"),
        new("End", KeyOperation.ScrollEnd, c => c.ScrollUnderPointer, ""),
        new("T", KeyOperation.ToggleRosterTable, c => c.RosterTableShown, "T　メンバーのカードと一覧表を切り替え"),
        new("F11", KeyOperation.Fullscreen, Always, "F11 / Alt+Enter　フルスクリーン切り替え"),
        new("Alt+Enter", KeyOperation.Fullscreen, Always, ""),
        new("F12", KeyOperation.Screenshot, Always, "F12 / Space　スクリーンショット"),
        new("Space", KeyOperation.Screenshot, Always, ""),
        new("F1", KeyOperation.ToggleKeyHelp, Always, "F1 / ?　この一覧を開く・閉じる"),
        new("OemQuestion", KeyOperation.ToggleKeyHelp, Always, ""),
    ];

    /// <summary>Every key name the table knows, for the per-frame poll.</summary>
    public static readonly IReadOnlyList<string> Keys = Table.Select(b => b.Key).Distinct().ToArray();

    public static KeyOperation Resolve(string key, KeyContext context)
    {
        if (context.Typing) return KeyOperation.None;
        foreach (var b in Table)
            if (string.Equals(b.Key, key, StringComparison.OrdinalIgnoreCase) && b.Shown(context)) return b.Operation;
        return KeyOperation.None;
    }

    /// <summary>The lines of the key overlay, in table order.</summary>
    public static IEnumerable<string> HelpLines => Table.Where(b => b.Help.Length > 0).Select(b => b.Help);
}
