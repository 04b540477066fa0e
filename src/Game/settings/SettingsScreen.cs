using Ginsa.Engine;
using Ginsa.Game.Frame;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Settings;

/// <summary>The settings controller: its save keys, the two save buttons, and the panels it opens from
/// its window (<see cref="SaveSlotsPanel"/>, <see cref="DisplayPanel"/>, <see cref="VolumeControls"/>,
/// <see cref="BattleSpeedSetting"/>).</summary>
public sealed partial class SettingsScreen : GameScript, IScreenSize
{
    public float DisplayWidth;
    public float DisplayHeight;

    /// <summary>The settings window's save button; null until the settings window is in the scene.</summary>
    public Button? Save1;

    public VolumeControls Volume { get; private set; } = null!;
    public SaveSlotsPanel Slots { get; private set; } = null!;
    public DisplayPanel Display { get; private set; } = null!;
    /// <summary>Null in a scene without the battle speed button.</summary>
    public BattleSpeedSetting? BattleSpeed { get; private set; }

    private SettingState S => State.Setting;
    private LogWindow LogWindow => Peer<LogWindow>();
    internal IGameSave Saving => Service<IGameSave>();

    protected internal override void Bind()
    {
        Save1 = Scene.Find("Save1")?.Get<Button>();
        BindWindow();
        Volume = new VolumeControls(Scene, S);
        Slots = new SaveSlotsPanel(this, Layers);
        Display = new DisplayPanel(this, State.Display, () => LogWindow.RefitLogLines(), Layers);
        if (Scene.Find("BattleSpeedButton") is { } speed) BattleSpeed = new BattleSpeedSetting(speed, S);
    }

    /// <summary>After a load, the new start says which file it came from (after the start-up's own lines).</summary>
    protected override void Start()
    {
        if (State.FreshStartNotice is not { } notice) return;
        State.FreshStartNotice = null;
        LogWindow.Write(notice, LogColour.Blue);
    }

    public void Save() => SettingSave.Settings(S).Save(Store);

    public void Load(List<string> problems)
    {
        SettingSave.Settings(S).Load(Store, problems);
        ShowLoaded();
    }

    public void Load() => Load(new List<string>());

    /// <summary>Puts the settings just read on the volume sliders and the battle speed's label.</summary>
    public void ShowLoaded()
    {
        Volume.Show();
        BattleSpeed?.Show();
    }

    public const string SavedNow = "セーブしました", AutoSaveOn = "オートセーブをオンにしました",
        AutoSaveOff = "オートセーブをオフにしました", SwitchedToManual = "　「オートセーブをオフにしました」";
    /// <summary>The save button's label: what a press does now.</summary>
    public const string SaveLabelManual = "手動セーブにする", SaveLabelNow = "今すぐセーブ";

    /// <summary>With autosave on, a press only switches it off (saving by hand from then on) and says so;
    /// with it off, it saves now and says so. Its label tells which it will do.</summary>
    public void SaveButton()
    {
        if (S.AutoSave == 1)
        {
            S.AutoSave = 0;
            LogWindow.ClearLog();
            LogWindow.Write(SwitchedToManual, LogColour.White);
            ShowSwitches();
        }
        else if (S.AutoSave == 0)
        {
            Saving.SaveAll();
            LogWindow.ClearLog();
            LogWindow.Write(SavedNow, LogColour.Green);
        }
    }

    /// <summary>Toggles autosave and says what it did, replacing what the log said before; the new value
    /// reaches the file with the next full save.</summary>
    public void ToggleAutoSave()
    {
        if (S.AutoSave == 0) S.AutoSave = 1;
        else if (S.AutoSave == 1) S.AutoSave = 0;
        ShowSwitches();
        LogWindow.ClearLog();
        LogWindow.Write(S.AutoSave == 1 ? AutoSaveOn : AutoSaveOff, LogColour.White);
    }

    public void SetSaveButtonInteractable(bool on)
    {
        if (Save1 is not null) Save1.Interactable = on;
    }

    /// <summary>Stores the screen's size (start-up step 3).</summary>
    public void DisplaySize()
    {
        var size = Engine.Platform.ScreenSize;
        DisplayWidth = size.X;
        DisplayHeight = size.Y;
    }

    (float Width, float Height) IScreenSize.ScreenSize => (DisplayWidth, DisplayHeight);
}
