namespace Ginsa.Game.Input;

public enum KeyOperation
{
    None, PlayCard1, PlayCard2, PlayCard3, PutMessageAway, PressControl, Dismiss, Back, QueueBack, ConfirmOk,
    ScrollUp, ScrollDown, PageUp, PageDown, ScrollTop, ScrollEnd, BattleFaster, BattleSlower, BattleLogUp,
    BattleLogDown, BattleLogPageUp, BattleLogPageDown, BattleLogTop, BattleLogEnd, Fullscreen, Screenshot,
    ToggleKeyHelp, ToggleRosterTable,
}

/// <summary>What is on screen when a key is pressed: a binding only acts where its control is shown.
/// <c>LayerShown</c>: something lies on top of the screen (see <see cref="DismissLayers"/>); <c>OkShown</c>: it
/// has a default button; <c>MessageShown</c>: what lies on top is a message that a key puts away; <c>Busy</c>:
/// a played card's turn is under way, so the way back is not shown yet; <c>InBattle</c>: a battle is fought.</summary>
public readonly record struct KeyContext(
    bool Typing = false, bool CardsShown = false, bool BackShown = false, bool OkShown = false,
    bool ScrollUnderPointer = false, bool LayerShown = false, bool Busy = false, bool RosterTableShown = false,
    bool MessageShown = false, bool InBattle = false);

/// <summary>
/// The keyboard of the desktop game, the one table of keys: key name (as the window reports it; a chord as
/// "Alt+Enter", the right mouse button as "MouseRight") → the operation it runs, each with the condition under
/// which its control is shown. A binding that names a <see cref="Binding.Control"/> presses that button, and
/// only while it can be clicked; its tooltip names the key. The first binding of a key whose condition holds
/// wins. No key acts while a text field has focus: the keys belong to the typing then. The key overlay (F1)
/// is made from the help lines; the README's key table is checked against them.
/// </summary>
public static class KeyBindings
{
    public sealed record Binding(string Key, KeyOperation Operation, Func<KeyContext, bool> Shown, string Help, string? Control = null);

    private static bool Always(KeyContext _) => true;
    private static bool CardsFree(KeyContext c) => c.CardsShown && !c.LayerShown;
    private static bool Free(KeyContext c) => !c.LayerShown;
    private static bool BattleLog(KeyContext c) => c.InBattle && !c.ScrollUnderPointer;

    private static Binding Press(string key, string control, string help, Func<KeyContext, bool>? shown = null) =>
        new(key, KeyOperation.PressControl, shown ?? Free, help, control);

    public static readonly IReadOnlyList<Binding> Table =
    [
        // A card key first puts away the message in front of the cards (the introduction's board, the battle date).
        new("D1", KeyOperation.PutMessageAway, c => c.MessageShown, ""),
        new("NumPad1", KeyOperation.PutMessageAway, c => c.MessageShown, ""),
        new("D2", KeyOperation.PutMessageAway, c => c.MessageShown, ""),
        new("NumPad2", KeyOperation.PutMessageAway, c => c.MessageShown, ""),
        new("D3", KeyOperation.PutMessageAway, c => c.MessageShown, ""),
        new("NumPad3", KeyOperation.PutMessageAway, c => c.MessageShown, ""),
        new("D1", KeyOperation.PlayCard1, CardsFree, "1 / 2 / 3　カードを使う（メッセージが出ていれば閉じる）"),
        new("NumPad1", KeyOperation.PlayCard1, CardsFree, ""),
        new("D2", KeyOperation.PlayCard2, CardsFree, ""),
        new("NumPad2", KeyOperation.PlayCard2, CardsFree, ""),
        new("D3", KeyOperation.PlayCard3, CardsFree, ""),
        new("NumPad3", KeyOperation.PlayCard3, CardsFree, ""),
        Press("C", "CalenderButtonOBJ", "C　ホーム：カレンダー"),
        Press("M", "MemberButtonOBJ", "M　ホーム：メンバー"),
        Press("Q", "QuestButtonOBJ", "Q　ホーム：クエスト"),
        Press("F", "FacilityButtonOBJ", "F　ホーム：設備"),
        Press("I", "InfoButtonOBJ", "I　ホーム：ギルド情報"),
        Press("S", "SettingButtonOBJ", "S　ホーム：設定"),
        new("Escape", KeyOperation.Dismiss, c => c.LayerShown, "Esc / 右クリック　閉じる・戻る"),
        new("MouseRight", KeyOperation.Dismiss, c => c.LayerShown, ""),
        new("Escape", KeyOperation.Back, c => c.BackShown, ""),
        new("MouseRight", KeyOperation.Back, c => c.BackShown, ""),
        new("Escape", KeyOperation.QueueBack, c => c.Busy, ""),
        new("MouseRight", KeyOperation.QueueBack, c => c.Busy, ""),
        new("Enter", KeyOperation.ConfirmOk, c => c.OkShown, "Enter　OK・メッセージや訪問者の話を進める"),
        Press("Enter", "TalkHurryOBJ", ""),
        Press("Enter", "BattleSkipOBJ", "", Always),
        new("Up", KeyOperation.ScrollUp, c => c.ScrollUnderPointer, "↑ / ↓　ポインタの下のリストか戦闘ログをスクロール"),
        new("Down", KeyOperation.ScrollDown, c => c.ScrollUnderPointer, ""),
        new("PageUp", KeyOperation.PageUp, c => c.ScrollUnderPointer, "PageUp / PageDown　1画面ずつスクロール"),
        new("PageDown", KeyOperation.PageDown, c => c.ScrollUnderPointer, ""),
        new("Home", KeyOperation.ScrollTop, c => c.ScrollUnderPointer, "Home / End　先頭へ / 最新へ"),
        new("End", KeyOperation.ScrollEnd, c => c.ScrollUnderPointer, ""),
        new("Up", KeyOperation.BattleLogUp, BattleLog, ""),
        new("Down", KeyOperation.BattleLogDown, BattleLog, ""),
        new("PageUp", KeyOperation.BattleLogPageUp, BattleLog, ""),
        new("PageDown", KeyOperation.BattleLogPageDown, BattleLog, ""),
        new("Home", KeyOperation.BattleLogTop, BattleLog, ""),
        new("End", KeyOperation.BattleLogEnd, BattleLog, ""),
        new("OemPlus", KeyOperation.BattleFaster, c => c.InBattle, "+ / −　戦闘：速く / 遅く（×1 ×2 ×4 最速）"),
        new("Add", KeyOperation.BattleFaster, c => c.InBattle, ""),
        new("OemMinus", KeyOperation.BattleSlower, c => c.InBattle, ""),
        new("Subtract", KeyOperation.BattleSlower, c => c.InBattle, ""),
        Press("P", "StopButton", "P　戦闘：一時停止・再開"),
        Press("R", "ResolveButton", "R　戦闘：すぐに決着（襲来の知らせの間は、戦闘へ）"),
        Press("R", "BattleSkipOBJ", "", Always),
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

    /// <summary>The binding <paramref name="key"/> runs now, or null. A binding with a control needs
    /// <paramref name="clickable"/> to say that control can be clicked (without it, none can).</summary>
    public static Binding? Find(string key, KeyContext context, Func<string, bool>? clickable = null)
    {
        if (context.Typing) return null;
        foreach (var b in Table)
            if (string.Equals(b.Key, key, StringComparison.OrdinalIgnoreCase) && b.Shown(context)
                && (b.Control is null || clickable?.Invoke(b.Control) == true))
                return b;
        return null;
    }

    public static KeyOperation Resolve(string key, KeyContext context, Func<string, bool>? clickable = null) =>
        Find(key, context, clickable)?.Operation ?? KeyOperation.None;

    /// <summary>The key that presses <paramref name="control"/>, as its tooltip names it, or null.</summary>
    public static string? KeyOf(string control) => Table.FirstOrDefault(b => b.Control == control)?.Key;

    /// <summary><paramref name="help"/> with the key that presses <paramref name="control"/>, if one does.</summary>
    public static string WithKeyHint(string control, string help) => KeyOf(control) is { } key ? help + "（" + key + " キー）" : help;

    /// <summary>The lines of the key overlay, in table order.</summary>
    public static IEnumerable<string> HelpLines => Table.Where(b => b.Help.Length > 0).Select(b => b.Help);
}
