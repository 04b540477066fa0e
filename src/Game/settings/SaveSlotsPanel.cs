/*
 * Drives the save slots panel, turning button clicks into SaveSlots operations on files. Saving
 * over a file, loading and deleting first read the target, then Ask parks the work in _confirmed
 * and shows the question; ConfirmSlot runs it and CancelSlot drops it. Saves and deletions go
 * through Report, which shows the outcome and has ShowSlots read the files again. A successful
 * load instead ends by requesting a fresh start and loading the Main scene, so the running game's
 * state is not carried on.
 */
using System.Globalization;
using Ginsa.Engine;
using Ginsa.Game.Calendar;
using Ginsa.Game.Frame;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Settings;

/// <summary>The save slots panel of the settings window: the live save, its backup and three slots, each
/// with its summary; copy the live save into a slot, load a slot or the backup, delete a slot. Whatever
/// replaces or removes a file asks first.</summary>
public sealed class SaveSlotsPanel
{
    public const string SlotsPanel = "SaveSlotsOBJ", ConfirmPanel = "SlotConfirmOBJ";
    public const string Empty = "空き";

    public Node SaveSlotsOBJ { get; }
    public Node SlotConfirmOBJ { get; }
    public Text SlotMessage { get; }
    public Text SlotConfirmText { get; }

    private readonly SettingsScreen _settings;
    private readonly Scene _scene;
    /// <summary>
    /// The work waiting for an answer to the open question. There is one field, so a newer question
    /// replaces the pending one; confirming, cancelling and closing the panel all clear it.
    /// </summary>
    private Action? _confirmed;

    private GameEngine Engine => _settings.Engine;
    /// <summary>
    /// Built anew at each use from the engine's current save path. ProblemsIn is the check that
    /// Read and the loads run on a file, so one whose summary reads well still counts as damaged if
    /// that check reports anything.
    /// </summary>
    private SaveSlots Slots => new(Engine.Save.FilePath, _settings.Saving.ProblemsIn);

    public SaveSlotsPanel(SettingsScreen settings, DismissLayers layers)
    {
        _settings = settings;
        _scene = settings.Scene;
        SaveSlotsOBJ = _scene.Require(SlotsPanel);
        SlotConfirmOBJ = _scene.Require(ConfirmPanel);
        SlotMessage = _scene.Require("SlotMessage").Require<Text>();
        SlotConfirmText = _scene.Require("SlotConfirmText").Require<Text>();
        Listen("SaveSlotsButton", Open);
        Listen("SaveSlotsClose", Close);
        Listen("SlotConfirmOK", ConfirmSlot);
        Listen("SlotConfirmCancel", CancelSlot);
        layers.Add(SaveSlotsOBJ, _scene.Require("SaveSlotsClose"));
        layers.Add(SlotConfirmOBJ, _scene.Require("SlotConfirmCancel"), _scene.Require("SlotConfirmOK"));
        // The rows are copies of one template: their buttons get names of their own for the console.
        foreach (var (row, slot) in SlotRows())
            foreach (var part in new[] { "SlotSave", "SlotLoad", "SlotDelete" })
                _scene.Require(row).Require(part).Name = $"{part}_{RowKey(slot)}";
        // Must come after the renaming above, because the listeners are looked up by the new
        // names, such as SlotSave_1. The backup row has only its load button wired, and the live
        // row none.
        for (int n = 1; n <= SaveSlots.Count; n++)
        {
            // Each handler needs a copy of its own: a for loop shares one n between its passes,
            // and by the time of a click it would be 4.
            int slot = n;
            Listen($"SlotSave_{n}", () => SaveToSlot(slot));
            Listen($"SlotLoad_{n}", () => LoadSlot(slot));
            Listen($"SlotDelete_{n}", () => DeleteSlot(slot));
        }
        Listen("SlotLoad_Backup", LoadBackup);
    }

    private void Listen(string button, Action action) => _scene.Require(button).Require<Button>().AddListener(action);

    /// <summary>The rows by name and slot number (0 the live save, −1 the backup).</summary>
    private static IEnumerable<(string Row, int Slot)> SlotRows() =>
        [("SaveSlot_Live", 0), ("SaveSlot_Backup", -1), ("SaveSlot_1", 1), ("SaveSlot_2", 2), ("SaveSlot_3", 3)];

    /// <summary>
    /// The suffix that ties the renaming in the constructor to the lookups in ShowSlots; both must
    /// use the same keys.
    /// </summary>
    private static string RowKey(int slot) => slot switch { 0 => "Live", -1 => "Backup", _ => slot.ToString(CultureInfo.InvariantCulture) };

    public void Open()
    {
        _settings.LeaveWindow();
        SlotMessage.Value = "";
        SlotConfirmOBJ.Active = false;
        ShowSlots();
        PanelMotion.SwingIn(SaveSlotsOBJ, PanelMotion.AboutVertical);
    }

    public void Close()
    {
        SaveSlotsOBJ.Active = false;
        SlotConfirmOBJ.Active = false;
        _confirmed = null;
        _settings.OpenSettings();
    }

    /// <summary>Saves the game on screen, then copies it into slot <paramref name="slot"/>; a slot that holds a
    /// file asks first.</summary>
    public void SaveToSlot(int slot)
    {
        var slots = Slots;
        var into = slots.Read(slots.SlotPath(slot));
        void Copy() => Report(() =>
        {
            // CopyToSlot copies what the engine's store holds, so the running game has to be saved
            // into that store first or the slot would get an older state.
            _settings.Saving.SaveNow();
            slots.CopyToSlot(slot, Engine.Save);
        }, $"今のゲームをスロット{slot}に保存しました");
        // A damaged file counts as existing, so it is asked about too; only an absent one is
        // written without a question.
        if (into.Exists) Ask($"スロット{slot}に上書きしますか？\n今の中身は消えます", Copy);
        else Copy();
    }

    public void LoadSlot(int slot) => AskToLoad(Slots.SlotPath(slot), $"スロット{slot}", s => s.LoadSlot(slot));

    public void LoadBackup() => AskToLoad(Slots.BackupPath, "バックアップ", s => s.LoadBackup());

    public void DeleteSlot(int slot)
    {
        var slots = Slots;
        // An empty slot has nothing to delete, so the call ends without a question or a message.
        if (!slots.Read(slots.SlotPath(slot)).Exists) return;
        Ask($"スロット{slot}を削除しますか？", () => Report(() => slots.Delete(slot), $"スロット{slot}を削除しました"));
    }

    public void ConfirmSlot()
    {
        // The field is cleared and the question hidden before the action runs, so a second
        // confirmation finds nothing to repeat and an action that asks again would keep its new
        // question.
        var action = _confirmed;
        _confirmed = null;
        SlotConfirmOBJ.Active = false;
        action?.Invoke();
    }

    public void CancelSlot()
    {
        _confirmed = null;
        SlotConfirmOBJ.Active = false;
    }

    /// <summary>
    /// Refuses an absent or damaged file before any question appears. The load itself runs only
    /// after confirmation and reads the file again, so a file that vanished or was damaged in the
    /// meantime is still caught there.
    /// </summary>
    private void AskToLoad(string path, string what, Action<SaveSlots> load)
    {
        var file = Slots.Read(path);
        if (!file.Loadable)
        {
            SlotMessage.Value = file.Exists ? $"{what}は壊れているため読み込めません" : $"{what}はありません";
            return;
        }
        Ask($"{what}を読み込みますか？\n今のセーブはバックアップに残ります", () =>
        {
            // A failed load stays on the panel with its message and fresh rows; returning here
            // keeps the restart below from happening.
            try { load(Slots); }
            catch (SaveSlotException e) { SlotMessage.Value = e.Message; ShowSlots(); return; }
            Engine.Platform.Log($"save slots: {what} loaded in place of the live save");
            // A start-up reads the new file into new state, as when the program starts.
            _settings.State.RequestFreshStart($"　「{what}から始め直しました」");
            Engine.LoadScene("Main");
        });
    }

    private void Ask(string question, Action then)
    {
        SlotConfirmText.Value = question;
        _confirmed = then;
        SlotConfirmOBJ.Active = true;
    }

    /// <summary>
    /// Shows the done text only if act finishes, otherwise the SaveSlotException's own message. The
    /// rows are read again in both cases; any other exception passes through and skips that.
    /// </summary>
    private void Report(Action act, string done)
    {
        try
        {
            act();
            SlotMessage.Value = done;
        }
        catch (SaveSlotException e) { SlotMessage.Value = e.Message; }
        ShowSlots();
    }

    /// <summary>Every row's summary and the buttons that apply to it.</summary>
    public void ShowSlots()
    {
        var slots = Slots;
        foreach (var (name, slot) in SlotRows())
        {
            var row = _scene.Require(name);
            var file = slots.Read(slot switch { 0 => slots.LivePath, -1 => slots.BackupPath, _ => slots.SlotPath(slot) });
            row.Require<Text>("SlotTitle").Value = slot switch { 0 => "今のセーブ", -1 => "バックアップ（ひとつ前のセーブ）", _ => $"スロット{slot}" };
            var summary = row.Require<Text>("SlotSummary");
            // An absent numbered slot gets its "空き" from SummaryText, while an absent live save or
            // backup gets the text here. A damaged file counts as existing and so reaches
            // SummaryText in any row.
            summary.Value = file.Exists || slot > 0 ? SummaryText(file) : "まだありません";
            summary.Color = file.Damage is null ? SummaryColour : DamageColour;
            string key = RowKey(slot);
            // The live row offers no buttons and the backup only loading. A numbered slot can be
            // saved to at any time, loaded when its file is whole, and deleted even when it is
            // damaged.
            row.Require($"SlotSave_{key}").Active = slot > 0;
            row.Require($"SlotLoad_{key}").Active = slot != 0 && file.Loadable;
            row.Require($"SlotDelete_{key}").Active = slot > 0 && file.Exists;
        }
    }

    private static readonly Rgba SummaryColour = Rgba.FromHex("#5A4632"), DamageColour = Rgba.FromHex("#B02A1A");

    public static string SummaryText(SlotFile file)
    {
        // Damage is tested first because a damaged file has no summary either and would otherwise
        // read as an empty slot.
        if (file.Damage is not null) return "壊れています（読み込めません）";
        if (file.Summary is not { } s) return Empty;
        var inv = CultureInfo.InvariantCulture;
        return $"{CalendarDates.Format(s.Year, s.Month, s.Day).Trim()}　資金 {GuildGlance.Figure(s.Money)} Ｇ　GEM {GuildGlance.Figure(s.Gem)}\n"
            + $"冒険者 {s.Active} 人　勝利 {s.Wins} 回\n"
            + $"保存 {s.WrittenLocal.ToString("yyyy/MM/dd HH:mm", inv)}";
    }
}
