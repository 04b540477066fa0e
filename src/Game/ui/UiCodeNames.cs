/*
 * Ties the names typed in console commands to the game's settings, music, help, advert, name-entry
 * and main-window code. Each table has an owner name, a selector for its state group and a chain
 * of entries whose lambdas run only when a command uses them. Value entries read and write the
 * state group, while scene values, calls and asks work on the scene's controller and so need one
 * there. The quoted names are what scripts type: a C# member can be renamed freely, but changing a
 * string breaks the commands that use it.
 */
using Ginsa.Game.Shell;

namespace Ginsa.Game.Ui;

/// <summary>The console's names of the settings, music, help, adverts and the message-log window.</summary>
public static class UiCodeNames
{
    /// <summary>
    /// The setters only assign the field; they redraw no label, slider or switch. A written
    /// SeVolume is still picked up on the next frame, because SeScript.Update reads it again each
    /// time. BattleSpeed means 0 to 4: with 9 stored, the window shows the last-speed label, and
    /// the next button press clamps it to 4 and wraps to 0. UiScale has no setter, so it can be
    /// read but not written.
    /// </summary>
    public static readonly CodeNameTable Setting = new CodeNameTable<SettingScript, SettingState>("SettingScript", s => s.Setting)
        .Value("BgmOn", s => s.BgmOn, (s, v) => s.BgmOn = v)
        .Value("SeOn", s => s.SeOn, (s, v) => s.SeOn = v)
        .Value("BattleSpeed", s => s.BattleSpeed, (s, v) => s.BattleSpeed = v)
        .Value("BgmVolume", s => s.BgmVolume, (s, v) => s.BgmVolume = v)
        .Value("SeVolume", s => s.SeVolume, (s, v) => s.SeVolume = v)
        .Value("MuteInBackground", s => s.MuteInBackground, (s, v) => s.MuteInBackground = v)
        .Value("AutoSave", s => s.AutoSave, (s, v) => s.AutoSave = v)
        .SceneValue("DisplayWidth", c => c.DisplayWidth, (c, v) => c.DisplayWidth = v)
        .SceneValue("DisplayHeight", c => c.DisplayHeight, (c, v) => c.DisplayHeight = v)
        .SceneValue("review", c => c.Rating, (c, v) => c.Rating = v)
        .SceneValue("TitleName", c => c.TitleName, (c, v) => c.TitleName = v)
        // The desktop's text scale: kept by the host with the window, chosen in the settings' display panel.
        .SceneValue("UiScale", c => c.State.Display.UiScale)
        .Call("save", c => c.Save())
        .Ask("load", c => CodeNameTable.Problems(c.Load))
        .Call("SaveButton", c => c.SaveButton())
        .Call("AutoSave_Button", c => c.ToggleAutoSave())
        .Call("OnOff_Image", c => c.ShowSwitches())
        .Call("DisplaySize", c => c.DisplaySize())
        .Call("Open_Setting_button", c => c.OpenSettings())
        .Call<int>("OnClick", (c, n) => c.OnClick(n))
        .Call("Close_Setting_button", c => c.CloseSettings())
        .Call("OpenMailer", c => c.OpenMailer());

    /// <summary>
    /// Writing BgmNo changes the remembered track number and starts no music by itself.
    /// </summary>
    public static readonly CodeNameTable Audio = new CodeNameTable<AudioManager, AudioState>("AudioManager", s => s.Audio)
        .Value("BgmNo", a => a.BgmNo, (a, v) => a.BgmNo = v)
        .Call("GuildBGM", c => c.GuildBGM())
        .Call("BattleBgBgm", c => c.BattleBgBgm())
        .Call("BattleBgBgm2", c => c.BattleBgBgm2());

    /// <summary>
    /// Writing helpNow stores the topic without refreshing the help button.
    /// </summary>
    public static readonly CodeNameTable Help = new CodeNameTable<HelpScript, HelpState>("HelpScript", s => s.Help)
        .Value("helpNow", h => h.Topic, (h, v) => h.Topic = v)
        .Call("helpbuttonview", c => c.ShowHelpButton())
        .Call("helpButton", c => c.OpenHelp())
        .Call("helpclose", c => c.CloseHelp());

    /// <summary>
    /// The flag is shown as 1 or 0, and only 1 sets it: after writing 2 it reads back as 0.
    /// </summary>
    public static readonly CodeNameTable RewardedAd = new CodeNameTable<RewardedAdScript, RewardedAdState>("Ad_rewarded", s => s.RewardedAd)
        .Value("AdAd", a => a.Loaded ? 1 : 0, (a, v) => a.Loaded = v == 1)
        .Call("UserChoseToWatchAd", c => c.UserChoseToWatchAd());

    public static readonly CodeNameTable BannerAd = new CodeNameTable<BannerAdScript, GameState>("Ad_adaptive", s => s)
        .Call("RequestBanner", c => c.RequestBanner());

    /// <summary>
    /// NewName lives on the controller, so the whole GameState is passed as the group and no entry
    /// reads it.
    /// </summary>
    public static readonly CodeNameTable NameEntry = new CodeNameTable<NameEntryScript, GameState>("Input_Manager", s => s)
        .SceneValue("NewName", c => c.NewName, (c, v) => c.NewName = v)
        .Call("InitInputField", c => c.InitInputField())
        .Call("InputLogger", c => c.InputLogger())
        .Call("NewNameCheckDialogue", c => c.NewNameCheckDialogue())
        .Call("Okbutton", c => c.Okbutton())
        .Call("OKNGOBJClose", c => c.OKNGOBJClose());

    /// <summary>
    /// ScoreAnimation takes an amount and a counter type, where 0 means funds and any other number
    /// means GEM. It is an Ask that returns an enumerator, which the console starts as a task on
    /// the scene.
    /// </summary>
    public static readonly CodeNameTable MainWindow = new CodeNameTable<MainWindowScript, MainWindowState>("MainWindowScript", s => s.MainWindow)
        .Value("messageNo", w => w.LineCount, (w, v) => w.LineCount = v)
        .Value("needGEM01", w => w.RecruitPrice, (w, v) => w.RecruitPrice = v)
        .SceneValue("Money", c => c.Money, (c, v) => c.Money = v)
        .SceneValue("GEM", c => c.GEM, (c, v) => c.GEM = v)
        .SceneValue("GEMMenuOpen_F", c => c.GemMenu.IsOpen ? 1 : 0, (c, v) => c.GemMenu.IsOpen = v == 1)
        .Call("save", c => c.Save())
        .Ask("load", c => CodeNameTable.Problems(c.Load))
        .Call<string, int>("MessageIncrease", (c, text, colour) => c.Write(text, colour))
        .Call("MoneyGEMView", c => c.ShowCounters())
        .Call("DellMessageLog", c => c.ClearLog())
        .Call("onButton", c => c.OnButton())
        .Call("GEMButton", c => c.GemMenu.GEMButton())
        .Call<int>("GEMMENU", (c, n) => c.GemMenu.GEMMENU(n))
        .Ask<long, int, System.Collections.IEnumerator>("ScoreAnimation", (c, amount, type) => c.ScoreAnimation(amount, gem: type != 0));
}
