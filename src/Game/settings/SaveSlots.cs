using Ginsa.Engine;
using Ginsa.Game.Battle;
using Ginsa.Game.Calendar;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Settings;

/// <summary>What a save file holds at a glance, read through its owners' keys with the game's defaults.</summary>
public sealed record SaveSummary(int Year, int Month, int Day, long Money, long Gem, int Active, int Wins, DateTime WrittenLocal)
{
    /// <summary>The summary, or null with the first key that could not be read in <paramref name="problem"/>.</summary>
    public static SaveSummary? Of(SaveStore file, DateTime writtenLocal, out string? problem)
    {
        var problems = new List<string>();
        var date = new CalendarState();
        CalendarSave.DateKeys(date).ReadAll(file, problems);
        var funds = new GuildState();
        EconomySave.Funds(funds).Keys.ReadAll(file, problems);
        int active = 0, wins = 0;
        try { (active, wins) = (RosterSave.ActiveIn(file), BattleSave.VictoriesIn(file)); }
        catch (SaveTypeException e) { problems.Add(e.Message); }
        problem = problems.FirstOrDefault();
        return problem is null ? new SaveSummary(date.Year, date.Month, date.Day, funds.Money, funds.GEM, active, wins, writtenLocal) : null;
    }
}

/// <summary>One save file as the slots panel shows it: absent, damaged (with why) or with its summary.</summary>
public sealed record SlotFile(string Path, SaveSummary? Summary, string? Damage)
{
    public bool Exists => Summary is not null || Damage is not null;
    public bool Loadable => Summary is not null;
}

/// <summary>Thrown when a slot operation cannot be done; the message is the player's.</summary>
public sealed class SaveSlotException(string message) : Exception(message);

/// <summary>
/// The live save, its automatic backup and three slots: files beside the save in the data folder, each
/// written with the save's own atomic store. Loading puts a file in place of the live save; the live save
/// becomes the backup on the way (the store keeps the file it replaces), so loading loses no file. A file
/// is checked as a load would check it (<paramref name="check"/>: what a full load would report), and one
/// that is damaged anywhere is never loaded.
/// </summary>
public sealed class SaveSlots(string livePath, Func<SaveStore, IReadOnlyList<string>>? check = null)
{
    public const int Count = 3;

    public string LivePath { get; } = livePath;
    public string BackupPath => LivePath + ".bak";

    /// <summary>Slot 1 of "MyFile.es3" is "MyFile.slot1.es3".</summary>
    public string SlotPath(int slot)
    {
        CheckSlot(slot);
        var dir = System.IO.Path.GetDirectoryName(LivePath) ?? "";
        var name = System.IO.Path.GetFileNameWithoutExtension(LivePath);
        return System.IO.Path.Combine(dir, $"{name}.slot{slot}{System.IO.Path.GetExtension(LivePath)}");
    }

    public SlotFile Read(string path)
    {
        var store = new SaveStore(path);
        if (!store.TryCacheFileAsIs(out var problem)) return new SlotFile(path, null, File.Exists(path) ? problem : null);
        var summary = SaveSummary.Of(store, File.GetLastWriteTime(path), out problem);
        if (summary is not null && check?.Invoke(store) is [var first, ..]) return new SlotFile(path, null, first);
        return new SlotFile(path, summary, problem);
    }

    /// <summary>Copies the game as <paramref name="game"/> holds it (the run's store, just saved) into slot
    /// <paramref name="slot"/>, replacing what it held.</summary>
    public void CopyToSlot(int slot, SaveStore game)
    {
        var target = new SaveStore(SlotPath(slot));
        target.CopyCacheFrom(game);
        Write(target);
    }

    /// <summary>Puts slot <paramref name="slot"/>'s file in place of the live save; the live save becomes the backup.</summary>
    public void LoadSlot(int slot) => LoadIntoLive(SlotPath(slot), $"スロット{slot}");

    /// <summary>Puts the backup in place of the live save, and the live save in place of the backup.</summary>
    public void LoadBackup() => LoadIntoLive(BackupPath, "バックアップ");

    public void Delete(int slot)
    {
        var path = SlotPath(slot);
        try
        {
            File.Delete(path);
            File.Delete(path + ".bak");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveSlotException($"スロット{slot}を削除できませんでした");
        }
    }

    private void LoadIntoLive(string path, string what)
    {
        var source = ReadWhole(path, what);
        var live = new SaveStore(LivePath);
        // A damaged live save is kept aside rather than rotated into the backup, which may be the last
        // whole copy of the game that was played.
        if (File.Exists(LivePath) && !Read(LivePath).Loadable) live.RejectFile($"replaced by {Path.GetFileName(path)} while damaged");
        live.CopyCacheFrom(source);
        Write(live);
    }

    private SaveStore ReadWhole(string path, string what)
    {
        var store = new SaveStore(path);
        if (store.TryCacheFileAsIs(out _) && (check?.Invoke(store) ?? []).Count == 0) return store;
        throw new SaveSlotException(File.Exists(path) ? $"{what}は壊れているため読み込めません" : $"{what}はありません");
    }

    private static void Write(SaveStore store)
    {
        try { store.StoreCachedFile(); }
        catch (SaveWriteException e)
        {
            throw new SaveSlotException(e.DiskFull ? "ディスクの空きが足りないため、書き込めませんでした（元のファイルはそのままです）" : "ファイルを書き込めませんでした（元のファイルはそのままです）");
        }
    }

    private static void CheckSlot(int slot)
    {
        if (slot is < 1 or > Count) throw new SaveSlotException($"スロット{slot}はありません");
    }
}
