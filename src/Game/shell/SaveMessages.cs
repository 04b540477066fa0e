using Ginsa.Engine;

namespace Ginsa.Game.Shell;

/// <summary>What the player is told when the save file is damaged or cannot be written.</summary>
public static class SaveMessages
{
    /// <summary>Red: the only home-scene lines in this colour.</summary>
    public const LogColour Colour = LogColour.Red;

    public const string WriteFailed = "セーブに失敗しました。前回のセーブデータはそのまま残っています";

    public const string DiskFull = "ディスクの空きが足りないため、セーブできませんでした。前回のセーブデータはそのまま残っています";

    public static string ForWriteFailure(SaveWriteException e) => e.DiskFull ? DiskFull : WriteFailed;

    public const string NewerFormat = "このセーブデータは新しいバージョンのゲームで作られたため読み込めません。ファイルは書き換えずに残し、この起動中はセーブしません";

    public const string BackupLoaded = "セーブデータが見つからなかったため、ひとつ前のセーブデータ（バックアップ）を読み込みました";

    public const string UnfinishedWriteLoaded = "前回のセーブが途中で止まっていたため、書き終えていたセーブデータを読み込みました";

    /// <summary>What the player is told of the store's own reading (the file, or the copy read in its place); null when it read as it was.</summary>
    public static string? OnLoad(SaveStore store) => store switch
    {
        { NewerFormat: not null } => NewerFormat,
        { LoadProblem: not null, RestoredFromBackup: true } => RestoredFromBackup(store.DamagedFileKeptAs),
        { LoadProblem: not null } => Unreadable(store.DamagedFileKeptAs),
        { LoadedCopy: SaveCopy.Backup } => BackupLoaded,
        { LoadedCopy: SaveCopy.UnfinishedWrite } => UnfinishedWriteLoaded,
        _ => null,
    };

    public static string Unreadable(string? keptAs) => keptAs is null
        ? "セーブデータを読み込めなかったため、新しいゲームを始めます"
        : $"セーブデータを読み込めなかったため、新しいゲームを始めます（元のファイルは {Path.GetFileName(keptAs)} として残しました）";

    /// <summary>The last save could not be read; the one before it (the backup) was loaded.</summary>
    public static string RestoredFromBackup(string? keptAs) => keptAs is null
        ? "最後のセーブデータが壊れていたため、ひとつ前のセーブデータを読み込みました"
        : $"最後のセーブデータが壊れていたため、ひとつ前のセーブデータを読み込みました（壊れたファイルは {Path.GetFileName(keptAs)} として残しました）";

    /// <summary>A game file (a table, a layout) is missing or damaged; the detail names the file and line.
    /// The game then stops playing and saving, so the save file stays as it was.</summary>
    public static string ResourceDamaged(string detail) => $"ゲームのデータファイルが壊れているため、正しく動きません（{detail}）。セーブデータは書き換えずに残します";

    public const string PartlyDamagedLead = "セーブデータの一部が壊れていたため、その部分は初期値で始めます";

    /// <summary>Neither the save nor its backup read whole: what could be read is played, the parts named are
    /// reset, and both files are kept under their new names for the player.</summary>
    public static string PartlyDamaged(string? keptAs, IEnumerable<string> parts, string? backupKeptAs = null)
    {
        var text = $"{PartlyDamagedLead}（{string.Join("、", parts.Distinct().Select(PartName))}）";
        var kept = new[] { keptAs is null ? null : $"元のファイルは {Path.GetFileName(keptAs)}", backupKeptAs is null ? null : $"バックアップは {Path.GetFileName(backupKeptAs)}" }
            .OfType<string>().ToArray();
        return kept.Length == 0 ? text : $"{text}。{string.Join("、", kept)} として残しました";
    }

    /// <summary>Values of the named parts were outside what the game allows and were put back within it (keys
    /// the game does not know are dropped without a word to the player: the diagnostic log names them); null when none.</summary>
    public static string? Repaired(IEnumerable<string> parts)
    {
        var named = parts.Where(p => p.Length > 0).Distinct().Select(PartName).Distinct().ToArray();
        return named.Length == 0 ? null : $"セーブデータの範囲外の値を直しました（{string.Join("、", named)}）";
    }

    /// <summary>The player's word for a group of saved keys (<see cref="SaveParticipant.Name"/>).</summary>
    public static string PartName(string group) => group switch
    {
        "home" or "tutorial" => "チュートリアルの進み",
        "money" => "資金とGEM",
        "roster" => "冒険者",
        "roster items" => "冒険者の装備",
        "calendar" => "日付と暦",
        "cards" => "カード",
        "settings" => "設定",
        "guild" => "ギルドと施設",
        "quests" => "クエストの分け前",
        "battle history" => "戦績",
        "wins" or "battle" or "pace" or "battle kind" => "戦闘の記録",
        _ => group,
    };
}
