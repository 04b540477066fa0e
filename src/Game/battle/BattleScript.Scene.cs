/*
 * Wires the battle controller to its scene and runs the opening up to the force-status sequence.
 * Bind fills the node fields, attaches the button handlers and makes the clock and the log, then
 * the fight, which gets this object as its stage. Start relies on all of that: it reads saved
 * values into the state, prepares the sides and schedules the first steps. From there control
 * passes along After callbacks, first OpenLogWindow, then OpeningLines, which ends in
 * PresentForces.
 */
using Ginsa.Game.Economy;
using Ginsa.Game.Ui;
using System.Numerics;
using Ginsa.Engine;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Battle;

// The "Battle" scene's nodes and its start: re-read the roster and the pace, build the fight, open the log.
public sealed partial class BattleScript : IBattleStage
{
    /// <summary>The fight of this scene; made with the scene, its sides built when the scene starts.</summary>
    public BattleFight Fight { get; private set; } = null!;

    private Node HeroPanel = null!, EnemyPanel = null!, LogWindow = null!, TimeBar = null!, MessageArea = null!;
    private Node LatestBadge = null!, SpeedControl = null!, PauseControl = null!, LogStopButton = null!, PauseExplanation = null!;
    private ScrollView LogView = null!;
    private Image Background = null!, HeroEmblem = null!, HeroEmblem2 = null!, SpeedImage = null!, StopImage = null!;
    private Text SpeedLabel = null!, HeroTitle = null!, EnemyTitle = null!, HeroNoText = null!, EnemyNoText = null!;
    private Text[] HeroTexts = null!, EnemyTexts = null!;
    private Slider HeroHPSlider = null!, EnemyHPSlider = null!, TimeSlider = null!;
    /// <summary>
    /// Taken once in Bind, before anything moves the panels. Shake sends a panel back to these
    /// positions and not to where it happens to stand, so overlapping shakes cannot make it drift.
    /// </summary>
    private Vector3 HeroPanelRest, EnemyPanelRest;

    /// <summary>
    /// Read from the state each time, not kept: SaveAndLeave stores the next battle's unit in
    /// turnATKDEF, so from then on this answers for that battle.
    /// </summary>
    private bool DefenseBattle => S.turnATKDEF == 0;

    protected internal override void Bind()
    {
        HeroPanel = Find("HeroPanel");
        EnemyPanel = Find("EnemyPanel");
        LogWindow = Find("LogWindow");
        TimeBar = Find("TimeBar");
        MessageArea = Find("MessageOBJ");
        SpeedControl = Find("SpeedButton");
        PauseControl = Find("StopButton");
        LogStopButton = Find("LogStopButton");
        PauseExplanation = Find("PauseExplanation");
        LogView = Find<ScrollView>("LogView");
        LatestBadge = Find("LatestBadge");
        Background = Find<Image>("BattleBG");
        HeroEmblem = Find<Image>("HeroEmblem");
        HeroEmblem2 = Find<Image>("HeroEmblem2");
        SpeedImage = SpeedControl.Require<Image>();
        StopImage = PauseControl.Require<Image>();
        SpeedLabel = Find<Text>("SpeedLabel");
        HeroTitle = Find<Text>("HeroTitle");
        EnemyTitle = Find<Text>("EnemyTitle");
        HeroNoText = Find<Text>("HeroNoText");
        EnemyNoText = Find<Text>("EnemyNoText");
        HeroTexts = PanelTexts("Hero");
        EnemyTexts = PanelTexts("Enemy");
        HeroHPSlider = Find<Slider>("HeroHPSlider");
        EnemyHPSlider = Find<Slider>("EnemyHPSlider");
        TimeSlider = Find<Slider>("TimeSlider");
        HeroPanelRest = HeroPanel.LocalPosition;
        EnemyPanelRest = EnemyPanel.LocalPosition;
        SpeedControl.Require<Button>().AddListener(CycleSpeed);
        PauseControl.Require<Button>().AddListener(TogglePause);
        LogStopButton.Require<Button>().AddListener(PauseFromLog);
        Find<Button>("ResolveButton").AddListener(ResolveButton);
        MakeClock();
        // BindLog uses LogView and LatestBadge, so both must have been found above.
        BindLog();
        Fight = new BattleFight(State, Random, this, BattleTables.Load(Engine.Resources));
    }

    /// <summary>HP, attack, defense, agility and magic labels of one panel, in that order.</summary>
    private Text[] PanelTexts(string side) =>
        new[] { "HP", "ATK", "DEF", "AGI", "INT" }.Select(s => Find<Text>(side + s + "Text")).ToArray();

    protected override void Start()
    {
        TimeBar.Active = DefenseBattle;
        // The town's picture depends on Defense_A_HP: 10001 shows BG/DEF01, exactly 10000 still
        // shows BG/DEF00.
        Background.Sprite = !DefenseBattle ? "BG/ATK00" : State.Guild.Defense_A_HP > 10000 ? "BG/DEF01" : "BG/DEF00";
        // Both panels stay hidden until TurnIn activates them, the heroes' from OpeningLines and
        // the enemy's from EnemyChain.
        HeroPanel.Active = false;
        EnemyPanel.Active = false;
        LogStopButton.Active = true;

        // The loads below share this list; what they report is written to the platform log and the
        // battle starts all the same.
        var problems = new List<string>();
        MemberSpt.load(problems);
        Store.CacheFile();
        LoadWins(State, Store, problems);
        // Must come before StartingSpeed, which takes the value read here as its second argument,
        // and before ShowSpeed, which displays the result. 0.5 is the key's default.
        new SaveKeys().Value("LogSpeed", () => S.LogSpeed, v => S.LogSpeed = v, 0.5f).ReadAll(Store, problems);
        foreach (var p in problems) Engine.Platform.Log("battle start: " + p);
        // The settings' starting speed opens a battle day; the attack that follows keeps the defense's speed.
        if (DefenseBattle) S.LogSpeed = LogSpeedCycle.StartingSpeed(State.Setting.BattleSpeed, S.LogSpeed);
        ShowSpeed();

        Fight.Prepare();
        if (!DefenseBattle) AttackTitles();

        Scene.StartTask(RefreshLog());
        // A height of zero keeps the window flat until OpenLogWindow scales it up.
        LogWindow.LocalScale = new Vector3(1, 0, 1);
        After(0.5, OpenLogWindow);
        // Has to follow the last assignment of LogSpeed above, because the opening pace is derived
        // from it. OpeningLines, PresentForces and EnemyPresented read LogSpeedStart only later,
        // when their steps run.
        S.LogSpeedStart = LogSpeedCycle.OpeningPace(S.LogSpeed, S.LogSpeedStart);
        _openingPace = S.LogSpeedStart;
        After(2, OpeningLines);
    }

    /// <summary>
    /// Sets the heroes' side only; the enemy title is written by PresentForces, which has the
    /// army's name.
    /// </summary>
    private void AttackTitles()
    {
        HeroTitle.Value = "攻撃部隊 総戦力";
        HeroEmblem.Sprite = HeroEmblem2.Sprite = "menberATKDEF/Button04";
    }

    private void OpenLogWindow()
    {
        if (DefenseBattle) AudioSpt.BattleBgBgm(); else AudioSpt.BattleBgBgm2();
        LogWindow.DoScale(Vector3.One, 0.25).SetEase(Ease.OutBack);
    }

    /// <summary>
    /// The pace is read once, so the whole chain keeps it, and each delay counts from the step
    /// before. With a pace of 0.5 and the first lines at 2 s, the report comes at 2.5 s, the hero
    /// panel at 3 s and PresentForces at about 3.17 s of battle time.
    /// </summary>
    private void OpeningLines()
    {
        float pace = S.LogSpeedStart;
        if (!DefenseBattle) Fight.Log("ーー　同時刻、魔王城", 0);
        else
        {
            Fight.Log(State.Guild.AssistantName, 2);
            Fight.Log("「マスター！魔王軍が攻めてきました！」", 0);
        }
        After(pace, () =>
        {
            if (!DefenseBattle) AttackTitles();
            else
            {
                Fight.Log("「防衛部隊の戦力を報告します！」", 0);
                HeroTitle.Value = "防衛部隊 総戦力";
            }
            After(pace, () =>
            {
                TurnIn(HeroPanel, -45);
                After(pace / 3, () => PresentForces(Fight.ArmyKind));
            });
        });
    }

    /// <summary>Shows a panel turned about the horizontal axis and turns it upright in 0.5 s.</summary>
    private void TurnIn(Node panel, float degrees)
    {
        panel.Active = true;
        // While resolving, the panel must still become active, but it skips the turn and keeps the
        // rotation it has.
        if (_resolving) return;
        panel.LocalRotation = new Vector3(degrees, 0, 0);
        panel.DoLocalRotate(Vector3.Zero, 0.5);
    }
}
