/*
 * Drives saving, loading, overwriting and deleting of save slots in a running game, and checks
 * both the files on disk and what the window shows. Most tests start from GuildWithSlots, which
 * leaves a saved guild of known money, day and roster with the slots window open, then tap buttons
 * by name and compare file bytes or stored keys. The live save is g.SaveFile, its backup the same
 * path with .bak, and SaveSlots.SlotPath gives the file of a numbered slot. The two theories skip
 * the game: they write a small file with SaveStore into a temporary folder and read it through
 * SaveSlots.
 */
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Frame;
using Ginsa.Game.Roster;
using Ginsa.Game.Settings;
using Ginsa.Game.Shell;
using Ginsa.Game.Tests.Roster;

namespace Ginsa.Game.Tests.Ui;

/// <summary>The save slots of the settings window, driven through its buttons as a player would.</summary>
public sealed class SaveSlotTests
{
    /// <summary>
    /// The tests rely on these figures: three recruits, day 12 and 5,000 in funds, all written to
    /// disk by SaveNow before the settings open. The waits let each window finish opening before
    /// the next tap. The caller owns the game and must dispose of it.
    /// </summary>
    private static (GameFixture Game, SettingsScreen Settings) GuildWithSlots()
    {
        var g = RosterGame.Started();
        g.Recruit(3);
        g.State.Calendar.Day = 12;
        g.Get<LogWindow>().Money = 5_000;
        g.Get<HomeScreen>().SaveNow();
        var s = g.Get<SettingsScreen>();
        s.OpenSettings();
        g.Wait(0.5);
        g.Tap("SaveSlotsButton");
        g.Wait(0.5);
        return (g, s);
    }

    /// <summary>Every key of a file as stored (lists compared by their elements).</summary>
    private static Dictionary<string, object?> KeysOf(string path)
    {
        // A store of its own reads the file from disk, so the result doesn't depend on what the
        // running game holds in memory.
        var store = new SaveStore(path);
        Assert.True(store.TryCacheFileAsIs(out var problem), $"{path} should read: {problem}");
        return store.Keys.ToDictionary(k => k, store.Peek);
    }

    /// <summary>
    /// The key sets are compared first, so a missing or extra key fails there and the lookup
    /// actual[key] below can't miss. Equals settles plain values; two separate lists are not Equal
    /// even with the same content, so those fall through to SequenceEqual.
    /// </summary>
    private static void AssertSameKeys(Dictionary<string, object?> expected, Dictionary<string, object?> actual)
    {
        Assert.Equal(expected.Keys.Order(), actual.Keys.Order());
        foreach (var (key, value) in expected) Assert.True(Equals(value, actual[key]) || value is System.Collections.IEnumerable a && actual[key] is System.Collections.IEnumerable b && a.Cast<object>().SequenceEqual(b.Cast<object>()), $"key \"{key}\": {value} then {actual[key]}");
    }

    /// <summary>
    /// Taps a load button, insists on the question, and accepts it. Callers inspect the game and
    /// its files as soon as this returns, so the two steps must carry the load and the new start
    /// through.
    /// </summary>
    private static void LoadAndConfirm(GameFixture g, string button)
    {
        g.Tap(button);
        Assert.True(g.Scene.Require(SaveSlotsPanel.ConfirmPanel).ActiveInHierarchy, "a load asks first");
        g.Tap("SlotConfirmOK");
        g.Step(2);
    }

    [Fact]
    public void A_slot_brings_back_every_key_of_the_save_it_was_copied_from_and_keeps_the_save_it_replaced()
    {
        var (g, _) = GuildWithSlots();
        // Variables from a deconstructed tuple can't be declared with using, so this second name
        // is what disposes of the game when the test ends.
        using var guard = g;
        // Slot 1 is empty, so the copy is made without a question and can be read on the next
        // line.
        g.Tap("SlotSave_1");
        var atCopy = KeysOf(g.SaveFile);
        AssertSameKeys(atCopy, KeysOf(new SaveSlots(g.SaveFile).SlotPath(1)));
        Assert.Contains("1001年", g.Scene.Require("SaveSlot_1/SlotSummary").Require<Text>().Value);

        // Play on: a later month, money spent, one more recruit, all saved.
        g.State.Calendar.Day = 20;
        g.Get<LogWindow>().Money = 99;
        g.Recruit(1);
        g.Get<HomeScreen>().SaveNow();
        // The bytes of the game played on, taken before the load, since the load must move exactly
        // these into the backup.
        var later = File.ReadAllBytes(g.SaveFile);

        LoadAndConfirm(g, "SlotLoad_1");

        AssertSameKeys(atCopy, KeysOf(g.SaveFile));
        // The replaced save must survive byte for byte; without it, loading a slot by mistake
        // would lose the later game.
        Assert.Equal(later, File.ReadAllBytes(g.SaveFile + ".bak"));
        Assert.Equal(12, g.State.Calendar.Day);
        Assert.Equal(5_000, g.Get<LogWindow>().Money);
        Assert.Equal(3, g.State.Member.Recruited);
        Assert.Contains(g.Get<LogWindow>().LogLines(), l => l.Text.Contains("スロット1から始め直しました", StringComparison.Ordinal));
        Assert.False(g.Scene.Require(SaveSlotsPanel.SlotsPanel).Active, "the new start shows the home screen");
        g.Wait(1);   // the start-up's own full save writes the slot's game, not the one played on
        var saved = KeysOf(g.SaveFile);
        // These keys tell the two games apart: Day is 12 against 20, Money 5,000 against 99, and
        // the roster has three members against four.
        foreach (var key in new[] { "Day", "Money", "MenberNo", "staff_Name", "staff_MAXHp" }) Assert.Equal(atCopy[key], saved[key]);
    }

    [Fact]
    public void Loading_the_backup_swaps_it_with_the_live_save()
    {
        var (g, s) = GuildWithSlots();
        using var guard = g;
        // Saving again with 777 pushes the 5,000 save into .bak, so the two files differ and a
        // swap can be told from a plain copy.
        g.Get<LogWindow>().Money = 777;
        g.Get<HomeScreen>().SaveNow();
        var older = File.ReadAllBytes(g.SaveFile + ".bak");
        var newer = File.ReadAllBytes(g.SaveFile);
        // The window was filled before the last save, so it is shown again to read the files anew.
        s.Slots.ShowSlots();
        Assert.Contains("資金 5,000 Ｇ", g.Scene.Require("SaveSlot_Backup/SlotSummary").Require<Text>().Value);

        LoadAndConfirm(g, "SlotLoad_Backup");

        // Both directions are checked: the backup becomes the live save and the former live save
        // becomes the backup, so a second load would undo the first.
        Assert.Equal(older, File.ReadAllBytes(g.SaveFile));
        Assert.Equal(newer, File.ReadAllBytes(g.SaveFile + ".bak"));
        Assert.Equal(5_000, g.Get<LogWindow>().Money);
        Assert.Equal(3, g.State.Member.Recruited);
        Assert.Contains(g.Get<LogWindow>().LogLines(), l => l.Text.Contains("バックアップから始め直しました", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_slot_is_shown_as_damaged_and_never_loaded()
    {
        var (g, s) = GuildWithSlots();
        using var guard = g;
        var slot = new SaveSlots(g.SaveFile).SlotPath(2);
        // Cut-off JSON, which can't be parsed at all, unlike the slots below that parse but hold a
        // wrong type.
        File.WriteAllText(slot, "{ \"Day\": torn");
        var live = File.ReadAllBytes(g.SaveFile);
        s.Slots.ShowSlots();

        // The expected text is built with the made-up reason "x", so the row must show the general
        // wording for damage and not the reason itself.
        Assert.Equal(SaveSlotsPanel.SummaryText(new SlotFile(slot, null, "x")), g.Scene.Require("SaveSlot_2/SlotSummary").Require<Text>().Value);
        Assert.False(g.Scene.Require("SlotLoad_2").Active, "no load button on a damaged slot");
        s.Slots.LoadSlot(2);   // as the console would call it
        g.Step(2);
        Assert.False(g.Scene.Require(SaveSlotsPanel.ConfirmPanel).Active);
        Assert.Contains("壊れている", s.Slots.SlotMessage.Value);
        // The window answers a refused load with a message, while SaveSlots underneath throws. In
        // both cases the live save and the torn slot must keep their content.
        Assert.Throws<SaveSlotException>(() => new SaveSlots(g.SaveFile).LoadSlot(2));
        Assert.Equal(live, File.ReadAllBytes(g.SaveFile));
        Assert.Equal("{ \"Day\": torn", File.ReadAllText(slot));
        Assert.Equal(12, g.State.Calendar.Day);
        Assert.True(g.Scene.Require("SlotDelete_2").Active, "a damaged slot can still be deleted");
    }

    [Fact]
    public void Overwriting_and_deleting_a_slot_ask_first_and_cancel_leaves_it()
    {
        var (g, s) = GuildWithSlots();
        using var guard = g;
        g.Tap("SlotSave_3");
        var path = new SaveSlots(g.SaveFile).SlotPath(3);
        // Kept to prove that cancelling a delete leaves the slot's bytes unchanged.
        var first = File.ReadAllBytes(path);

        g.Tap("SlotDelete_3");
        Assert.True(s.Slots.SlotConfirmOBJ.Active);
        g.Tap("SlotConfirmCancel");
        Assert.Equal(first, File.ReadAllBytes(path));

        g.Tap("SlotSave_3");
        Assert.True(s.Slots.SlotConfirmOBJ.Active, "a slot that holds a save asks before it is overwritten");
        g.Tap("SlotConfirmOK");
        Assert.True(File.Exists(path));

        g.Tap("SlotDelete_3");
        g.Tap("SlotConfirmOK");
        Assert.False(File.Exists(path));
        // A .bak left beside a deleted slot would mean the slot's game is not fully gone.
        Assert.False(File.Exists(path + ".bak"));
        Assert.Equal(SaveSlotsPanel.Empty, g.Scene.Require("SaveSlot_3/SlotSummary").Require<Text>().Value);
        Assert.False(g.Scene.Require("SlotLoad_3").Active);
    }

    /// <summary>A slot whose file reads but holds a summarised key of the wrong type is shown as damaged,
    /// naming the key, and is never loaded.</summary>
    [Theory]
    [InlineData("Year", "千一年")]
    [InlineData("Money", "たくさん")]
    [InlineData("staff_Retired", "なし")]
    public void A_slot_with_a_key_of_the_wrong_type_is_damaged(string key, string value)
    {
        var folder = Directory.CreateTempSubdirectory("ginsa-slot-").FullName;
        try
        {
            var store = new SaveStore(Path.Combine(folder, "MyFile.es3"));
            // MenberNo is given a proper number so that the key under test is the one fault in the
            // file.
            store.Save("MenberNo", 0);
            store.Save(key, value);
            store.StoreCachedFile();
            var file = new SaveSlots(store.FilePath).Read(store.FilePath);
            Assert.False(file.Loadable);
            Assert.Contains($"\"{key}\"", file.Damage, StringComparison.Ordinal);
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    /// <summary>A battle whose record is not whole (here the last result, without its army or date) is not
    /// counted: loading the file drops it.</summary>
    [Theory]
    [InlineData(new[] { 0, 1, 0, 0 }, new[] { "勝利", "敗北", "辛勝", "勝利" }, 3, 3, 2)]
    [InlineData(new int[0], new string[0], 0, 0, 0)]
    public void A_summary_counts_the_active_adventurers_and_the_battles_won(int[] retired, string[] results, int whole, int active, int wins)
    {
        // In the first row, retired flags 0, 1, 0, 0 leave three active. The results list has four
        // entries but the other battle lists have three, so the last 勝利 falls away; of 勝利, 敗北, 辛勝
        // the first and third count, giving two wins. The second row checks that empty lists give
        // zeros.
        var folder = Directory.CreateTempSubdirectory("ginsa-slot-").FullName;
        try
        {
            var store = new SaveStore(Path.Combine(folder, "MyFile.es3"));
            store.Save("MenberNo", retired.Length);
            store.Save("staff_Retired", retired.ToList());
            store.Save("BattleHistoryResult", results.ToList());
            store.Save("BattleHistoryName", Enumerable.Repeat("ゴブリン 5体", whole).ToList());
            foreach (var key in new[] { "BattleHistoryYear", "BattleHistoryMonth", "BattleHistoryDay", "BattleHistoryATKDEF" })
                store.Save(key, Enumerable.Repeat(1, whole).ToList());
            store.Save("Money", 1_234_567L);
            store.StoreCachedFile();
            var summary = new SaveSlots(store.FilePath).Read(store.FilePath).Summary!;
            // No Year is stored here, so 1001 is the year the summary falls back to.
            Assert.Equal((active, wins, 1_234_567L, 1001), (summary.Active, summary.Wins, summary.Money, summary.Year));
            Assert.Contains("資金 1,234,567 Ｇ", SaveSlotsPanel.SummaryText(new SlotFile(store.FilePath, summary, null)));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void A_purchase_made_just_before_saving_into_a_slot_is_in_the_slot()
    {
        var (g, _) = GuildWithSlots();
        using var guard = g;
        // Changes the funds in memory alone: 5,000 less 1,980 is 3,020, while the file on disk
        // still says 5,000. A slot made by copying that file as it stands would miss the purchase.
        g.State.Guild.Money -= 1_980; // the wall bought a moment ago, not yet saved

        g.Tap("SlotSave_1");

        var slot = new SaveStore(new SaveSlots(g.SaveFile).SlotPath(1));
        Assert.True(slot.TryCacheFileAsIs(out _));
        Assert.Equal(3_020L, slot.Load("Money", 0L));
        Assert.Contains("3,020", g.Scene.Require("SaveSlot_1/SlotSummary").Require<Text>().Value);
        // The live row shows 3,020 too, so saving into a slot also brings the live save up to
        // date.
        Assert.Contains("3,020", g.Scene.Require("SaveSlot_Live/SlotSummary").Require<Text>().Value);
    }

    [Fact]
    public void A_slot_damaged_off_its_summary_shows_as_damaged_and_cannot_be_loaded()
    {
        var (g, _) = GuildWithSlots();
        using var guard = g;
        g.Tap("SlotSave_2");
        var path = new SaveSlots(g.SaveFile).SlotPath(2);
        var slot = new SaveStore(path);
        Assert.True(slot.TryCacheFileAsIs(out _));
        // Numbers stand where names belong. The summary doesn't use this key, so a check limited
        // to the summary's keys would pass the slot and offer it for loading.
        slot.Save("staff_Name", new List<int> { 1, 2, 3 }); // the summary's keys are all whole
        slot.StoreCachedFile();
        var live = File.ReadAllBytes(g.SaveFile);

        g.Get<SettingsScreen>().Slots.ShowSlots();

        Assert.Equal("壊れています（読み込めません）", g.Scene.Require("SaveSlot_2/SlotSummary").Require<Text>().Value);
        Assert.False(g.Scene.Require("SlotLoad_2").Active);
        g.Get<SettingsScreen>().Slots.LoadSlot(2);
        Assert.False(g.Scene.Require(SaveSlotsPanel.ConfirmPanel).Active);
        Assert.Equal(live, File.ReadAllBytes(g.SaveFile));
    }

    /// <summary>
    /// A load normally turns the replaced live save into the backup. Here that would overwrite a
    /// whole backup with a damaged file, so the backup must stay and the damaged save goes to a
    /// file of its own.
    /// </summary>
    [Fact]
    public void Loading_a_slot_over_a_damaged_live_save_keeps_the_whole_backup()
    {
        var (g, _) = GuildWithSlots();
        using var guard = g;
        g.Tap("SlotSave_1");
        g.Get<HomeScreen>().SaveNow(); // the backup: the same whole game
        var backup = File.ReadAllBytes(g.SaveFile + ".bak");
        var live = new SaveStore(g.SaveFile);
        Assert.True(live.TryCacheFileAsIs(out _));
        // Text in place of a number: the file still parses, but its Money can't be used.
        live.Save("Money", "damaged");
        live.StoreCachedFile();
        File.WriteAllBytes(g.SaveFile + ".bak", backup); // as it was before the damaging write
        var damaged = File.ReadAllBytes(g.SaveFile);

        LoadAndConfirm(g, "SlotLoad_1");

        Assert.Equal(backup, File.ReadAllBytes(g.SaveFile + ".bak"));
        // Single demands exactly one file set aside, and its bytes must equal the damaged save, so
        // nothing of it is lost.
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Directory.GetFiles(g.Folder, "MyFile.es3.damaged*"))));
        Assert.Equal(5_000, g.Get<LogWindow>().Money);
    }
}
