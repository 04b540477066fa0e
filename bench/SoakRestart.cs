using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.App;
using Ginsa.Game.Calendar;
using Ginsa.Game.Frame;
using Ginsa.Game.Shell;

namespace Ginsa.Soak;

/// <summary>
/// The player who quits during a battle: the program is started again over the same data folder, "Main"
/// replays the battle from its announcement, and the player clicks about the screen and presses Esc or
/// right click meanwhile. After that battle the home screen must still answer: every menu button and the
/// GEM counter is pressed by a real click through the input router.
/// </summary>
public sealed partial class SoakGame
{
    private static readonly string[] MenuButtons =
        ["InfoButtonOBJ", "MemberButtonOBJ", "FacilityButtonOBJ", "SettingButtonOBJ", "CalenderButtonOBJ", "QuestButtonOBJ"];

    public int RestartsMidBattle { get; private set; }
    /// <summary>One battle in this many is quit and restarted.</summary>
    public int RestartOneIn { get; init; } = 4;
    private bool _homeToCheck;

    /// <summary>Quits the program now and starts it again; the battle day replays its announcement in
    /// "Main", where the player fidgets until the battle loads.</summary>
    private void RestartDuringBattle()
    {
        RestartsMidBattle++;
        Did.Add("restart during the battle");
        App = NewApp(Seed + 1000 + RestartsMidBattle);
        App.Start();
        // The first picture of "Main" is up before its first frame has run: a click can come that early.
        if (_player.Int(0, 1) == 0) ClickAt(MenuButtons[_player.Int(0, MenuButtons.Length - 1)], step: false);
        for (int f = 0; f < 30 * 60 && Scene.Name != "Battle"; f++)
        {
            Step();
            if (Scene.Name != "Battle" && _player.Int(0, 9) == 0) Fidget();
        }
        if (Scene.Name != "Battle")
            throw new SoakFailure($"the replayed battle day did not load the battle (restart {RestartsMidBattle}, scene {Scene.Name}, BattleQuestStart_F {State.Calendar.BattleBegun}, log: {string.Join(" / ", Get<LogWindow>().LogLines().Select(l => l.Text))})");
        _homeToCheck = true;
    }

    /// <summary>One thing a restless player does: a click somewhere, a right click or an Esc, handled in the
    /// next frame (the announcement, which a click skips, is still the scene it meets).</summary>
    private void Fidget()
    {
        var input = App.Engine.Input;
        switch (_player.Int(0, 5))
        {
            case 0: input.Key("Escape"); break;
            case 1: input.Key("MouseRight"); break;
            case 2 or 3 when LiveButtons().ToList() is { Count: > 0 } live: ClickAt(live[_player.Int(0, live.Count - 1)].Node, step: false); break;
            default:
                var at = new Vector2(_player.Int(-640, 640), _player.Int(-1280, 1280));
                input.PointerDown(at);
                if (_player.Int(0, 1) == 0) Step();
                input.PointerUp(at);
                break;
        }
    }

    /// <summary>After the battle that followed a restart: from the home screen each menu button, clicked,
    /// leaves home, and the GEM counter opens its menu.</summary>
    private void CheckHomeAnswers()
    {
        if (!_homeToCheck) return;
        _homeToCheck = false;
        var home = Get<HomeScreen>();
        // The battle day's report card lies on top of the home screen: Esc puts it away.
        App.Engine.Input.Key("Escape");
        Wait(0.5);
        foreach (var button in MenuButtons)
        {
            ArriveHome();
            ClickAt(button);
            Wait(1.2);
            var settings = Get<Ginsa.Game.Settings.SettingsScreen>();
            bool answered = button == "SettingButtonOBJ" ? Named("Setting_window").ActiveInHierarchy : !Scene.Require("HomeUI").ActiveInHierarchy;
            if (!answered)
                throw new SoakFailure($"after a restart during a battle, the home button \"{button}\" did not answer (restart {RestartsMidBattle})");
            if (button == "SettingButtonOBJ") settings.CloseSettings();
        }
        ArriveHome();
        ClickAt("GemOBJ");
        Wait(0.6);
        var main = Get<LogWindow>();
        if (!main.GemMenu.IsOpen) throw new SoakFailure($"after a restart during a battle, the GEM counter did not open its menu (restart {RestartsMidBattle})");
        ClickAt("GemCloseButtonOBJ");
        Wait(0.6);
        ArriveHome();
    }

    /// <summary>A real mouse click on the middle of a node: whatever lies on top of it gets the click.
    /// Without <paramref name="step"/> the press and release wait for the next frame.</summary>
    private void ClickAt(string path, bool step = true) =>
        ClickAt(Scene.Find(path) ?? throw new SoakFailure($"\"{path}\" is not in scene {Scene.Name}"), step);

    private void ClickAt(Node n, bool step = true)
    {
        var at = n.WorldMatrix.Apply(n.LocalRect.Center);
        App.Engine.Input.PointerMove(at);
        App.Engine.Input.PointerDown(at);
        if (step) Step();
        App.Engine.Input.PointerUp(at);
        if (step) Step();
    }

    private IEnumerable<Button> LiveButtons() => Walk(Scene.Root)
        .Select(n => n.Get<Button>())
        .OfType<Button>()
        .Where(b => b.Interactable && b.Enabled && b.Node.ActiveInHierarchy);

    private static IEnumerable<Node> Walk(Node n) => n.Children.SelectMany(Walk).Prepend(n);
}
