using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Calendar;
using Ginsa.Game.Frame;
using Ginsa.Game.Input;
using Ginsa.Game.Shell;
using Ginsa.Soak;

namespace Ginsa.Game.Tests.Quality;

/// <summary>
/// A game started over a given save file and played a little (the start-up save, and with the tutorial
/// done a turn on the calendar), then judged: no error in game code, and the damage either reported in
/// red with the file kept aside byte for byte, or the file fully readable.
/// </summary>
public sealed class DamagedStart : IDisposable
{
    private DamagedStart(GameFixture game, byte[] file)
    {
        Game = game;
        File = file;
    }

    public GameFixture Game { get; }
    public byte[] File { get; }
    public string? KeptAs { get; private set; }
    public bool Reported => KeptAs is not null;
    private List<string> _red = [];
    /// <summary>Whether a day-card was played after the start.</summary>
    public bool PlayedTurn { get; private set; }

    /// <summary>A valid save of a game played for a while: a roster, a battle history, every key.</summary>
    public static byte[] PlayedSave { get; } = MakePlayedSave();

    public static DamagedStart Run(byte[] file)
    {
        var g = new GameFixture(seed: 3);
        System.IO.File.WriteAllBytes(g.SaveFile, file);
        var run = new DamagedStart(g, file);
        g.Start();
        g.Wait(1.5);
        // Read before a card is played: playing one clears the log.
        run._red = g.Scene.Name == "Main"
            ? g.Get<LogWindow>().LogLines().Where(l => l.Colour == (int)SaveMessages.Colour && !IsDangerWarning(l.Text)).Select(l => l.Text).ToList()
            : [];
        if (g.State.Home.Tutorial == 999 && !g.State.Calendar.BattleBegun && g.Scene.Name == "Main")
        {
            // A prompt on top (the store review asked after a win) is put away first, as a player would.
            for (int i = 0; i < 4 && g.Get<KeyInput>().SceneLayers.Top() is not null; i++)
            {
                g.Press("Escape");
                g.Wait(0.5);
            }
            g.Tap("CalenderButtonOBJ");
            g.Wait(6);
            if (g.Scene.Find("Card_Button_0")?.Get<Button>() is { Interactable: true } card) run.PlayedTurn = card.Click();
            g.Wait(2);
        }
        run.Judge();
        return run;
    }

    /// <summary>The warnings of a danger (a fallen wall in a changed file) share the save messages' red; their
    /// rows open with the heading 【警告】 or are indented under it.</summary>
    internal static bool IsDangerWarning(string line) => line.StartsWith("【警告】", StringComparison.Ordinal) || line.StartsWith('　');

    private void Judge()
    {
        var g = Game;
        Assert.Empty(g.Engine.Errors);
        var kept = Directory.GetFiles(g.Folder, "MyFile.es3.damaged*");
        Assert.True(kept.Length <= 1, "one damaged file kept aside");
        var red = _red;
        if (g.Engine.Save.NewerFormat is not null)
        {
            // A format number changed upwards: a file of a newer game, refused and left byte for byte.
            Assert.Empty(kept);
            Assert.Equal(SaveMessages.NewerFormat, red.FirstOrDefault());
            Assert.Equal(File, System.IO.File.ReadAllBytes(g.SaveFile));
        }
        else if (kept.Length == 1)
        {
            KeptAs = kept[0];
            Assert.Equal(File, System.IO.File.ReadAllBytes(kept[0]));
            Assert.Contains(red, t => t == SaveMessages.Unreadable(kept[0]) || t == SaveMessages.RestoredFromBackup(kept[0])
                || t.StartsWith(SaveMessages.PartlyDamagedLead, StringComparison.Ordinal) && t.Contains(Path.GetFileName(kept[0]), StringComparison.Ordinal));
        }
        else
        {
            Assert.Empty(red);
            Assert.Empty(g.State.Home.SaveProblems);
            var copy = Path.Combine(g.Folder, "copy.es3");
            System.IO.File.WriteAllBytes(copy, File);
            var store = new SaveStore(copy);
            store.CacheFile();
            Assert.Null(store.LoadProblem);
        }
    }

    private static byte[] MakePlayedSave()
    {
        using var game = new SoakGame(11, GameFixture.ResourceFolder);
        game.PlayYears(0.6);
        for (int i = 0; i < 6; i++) game.Get<Ginsa.Game.Roster.MemberScreen>().AddMember(1);
        game.Get<HomeScreen>().SaveNow();
        return System.IO.File.ReadAllBytes(game.App.Engine.Save.FilePath);
    }

    public void Dispose() => Game.Dispose();
}
