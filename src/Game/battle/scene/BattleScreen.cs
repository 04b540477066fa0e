using Ginsa.Engine;
using Ginsa.Game.Economy;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

/// <summary>The battle controller of the "Battle" scene: it builds the fight and the parts that show it (the
/// clock, the panels, the controls, the opening, the log), starts them, and steps the clock every frame.
/// What the fight shows goes through this controller's stage (BattleScreen.Stage.cs).</summary>
public sealed partial class BattleScreen(BattleContext context) : GameScript
{
    private BattleState S => State.Battle;

    /// <summary>The fight of this scene; made with the scene, its sides built when the scene starts.</summary>
    public BattleFight Fight { get; private set; } = null!;
    public BattleClock Clock { get; private set; } = null!;
    public BattleControls Controls { get; private set; } = null!;
    public BattleOpening Opening { get; private set; } = null!;
    /// <summary>The fight drawn as it is fought.</summary>
    public BattleField Field { get; private set; } = null!;
    private BattlePanels _panels = null!;
    private Node _timeBar = null!;
    private Image _background = null!, _wideBackground = null!;
    private bool _left;
    private string? _sceneAfterResolve;

    private bool DefenseBattle => S.Kind == BattleKind.Defense;

    protected internal override void Bind()
    {
        _timeBar = Find("TimeBar");
        _background = Find<Image>("BattleBG");
        _wideBackground = Find<Image>("BattleBGWide");
        Fight = new BattleFight(State, Random, this, BattleTables.Load(Engine.Resources), () => context.Day(State));
        Clock = new BattleClock(Fight, S, e => Engine.Report(this, e));
        Field = new BattleField(Scene, Fight, Clock);
        _panels = new BattlePanels(this, Clock, Effect);
        BindLog();
        Controls = new BattleControls(this, Fight, ResolveButton);
        Opening = new BattleOpening(Scene, Fight, Clock, _panels, Controls, () => Service<IBattleMusic>().BattleMusic(DefenseBattle));
    }

    protected override void Start()
    {
        _timeBar.Active = DefenseBattle;
        _background.Sprite = !DefenseBattle ? ResourcePaths.BattleAttackBackground
            : State.Guild.WallHp > 10000 ? ResourcePaths.BattleDefenseStrongBackground : ResourcePaths.BattleDefenseBackground;
        _wideBackground.Sprite = ResourcePaths.WideBackground(_background.Sprite);
        _panels.Hide();
        Controls.ShowLogPause();

        foreach (var p in context.LoadStart(State, Store)) Engine.Platform.Log("battle start: " + p);
        // The settings' starting speed opens a battle day; the attack that follows keeps the defense's speed.
        if (DefenseBattle) S.LogSpeed = LogSpeedCycle.StartingSpeed(context.StartingSpeed(State), S.LogSpeed);
        Controls.ShowSpeed();

        Fight.Prepare();
        Field.Begin();
        if (!DefenseBattle) _panels.AttackTitles();
        Scene.StartTask(RefreshLog());
        Opening.Begin();
    }

    protected override void Update()
    {
        // Once the battle has left, nothing of it runs again (the scene changes at the end of this frame).
        if (Fight.Outcome.Finished) return;
        Clock.Frame(Engine.DeltaTime);
        Field.Frame();
    }

    /// <summary>Finishes the battle now; the scene then leaves as a battle played to its end does.</summary>
    public void ResolveButton()
    {
        if (!Clock.Started || Fight.Outcome.Finished || Clock.Resolving) return;
        if (Fight.Paused) Controls.TogglePause();
        Clock.RunToEnd();
        Field.Settle();
        if (_sceneAfterResolve is { } next) Engine.LoadScene(next);
        else if (!Fight.Outcome.Finished) Engine.Platform.Log("battle: still running after " + BattleClock.ResolveCapSeconds + " s of battle time; left to play on");
    }

    /// <summary>Ends the battle once: completes the history row if no outcome did, writes the cache and
    /// loads the next scene. Later calls in the same scene do nothing.</summary>
    public void EndNow() => Fight.Outcome.EndNow();

    public void SaveAndLeave()
    {
        if (_left) return;
        _left = true;
        var next = BattleSequence.Leave(State, Store, context.SaveExit);
        // While resolving, the scene changes once the run is over, not from inside its last step.
        if (Clock.Resolving) _sceneAfterResolve = next.Scene;
        else Engine.LoadScene(next.Scene);
    }
}
