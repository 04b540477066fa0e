using System.Globalization;
using Ginsa.Engine;
using Ginsa.Game.Frame;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Input;

/// <summary>
/// Name entry for the newest adventurer: type (or use the kana keyboard), confirm in a dialog, OK.
/// The typed text is cleaned first (see <see cref="NameRules"/>), and the player is told when
/// characters were removed or the name was cut.
/// </summary>
public sealed class NameEntry : GameScript
{
    public const string RemovedMessage = "使えない文字は取り除きました";
    public static readonly string ShortenedMessage = "登録名は" + NameRules.MaxLength.ToString(CultureInfo.InvariantCulture) + "文字までです";
    public const double LongNameDelay = 0.15;

    public string NewName = "";
    private Node _newNameOBJ = null!, _okngOBJ = null!;
    public InputField Field = null!;
    public KanaKeyboard Keyboard = null!;

    /// <summary>What OK says to a name that is empty or blank: the drawn name is kept.</summary>
    public const string EmptyNameMessage = "まだね";

    private LogWindow LogWindow => Peer<LogWindow>();
    /// <summary>The member screen the panel opens over: its card and its close button are its own.</summary>
    private MemberScreen Members => Peer<MemberScreen>();

    protected internal override void Bind()
    {
        BindNameEntry();
        // The member screen is of this scene and goes with it: no need to unsubscribe.
        Members.NameAsked += StartAfresh;
    }

    public const string PanelLayout = "Prefabs/Screens/NameEntry";

    private void BindNameEntry()
    {
        _newNameOBJ = Find("NewNameOBJ");
        if (_newNameOBJ.Children.Count == 0) FillPlaceholder(_newNameOBJ);
        _okngOBJ = _newNameOBJ.Require("OKNGOBJ");
        Field = _newNameOBJ.Require<InputField>("NameInput");
        Field.CharacterLimit = NameRules.MaxLength;
        Field.OnSubmit = _ => InputLogger();
        Keyboard = _newNameOBJ.Require("KanaKeyboard").Add(new KanaKeyboard { Field = Field, OnConfirm = InputLogger });
        _newNameOBJ.Require<Button>("NameDoneButton").AddListener(InputLogger);
        _okngOBJ.Require<Button>("OKButton").AddListener(Okbutton);
        _okngOBJ.Require<Button>("NGButton").AddListener(BackToField);
        // The name panel closes with Esc keeping the drawn name; its confirm dialog cancels back to the field.
        Layers.Add(_newNameOBJ, KeepDrawnName, InputLogger);
        Layers.Add(_okngOBJ, _okngOBJ.Require("NGButton"), _okngOBJ.Require("OKButton"));
    }

    /// <summary>A screen may hold an empty "_newNameOBJ" where the panel goes: the panel's layout is put into it.</summary>
    private void FillPlaceholder(Node placeholder)
    {
        var panel = Engine.Resources.LoadTemplate(PanelLayout);
        placeholder.Size = panel.Size;
        foreach (var c in panel.Components) placeholder.Add(c.Clone());
        foreach (var child in panel.Children.ToArray()) placeholder.AddChild(child);
    }

    /// <summary>Each showing of the panel starts afresh, at this controller's next update.</summary>
    private void StartAfresh() => AtNextUpdate(() =>
    {
        if (_newNameOBJ.ActiveInHierarchy) InitInputField();
    });

    /// <summary>Each showing of the panel: the newest recruit's own drawn name in the field, selected so
    /// that typing replaces it, and focus on it.</summary>
    public void InitInputField()
    {
        Field.Text = LastRecruit?.Name ?? "";
        _okngOBJ.Active = false;
        FocusField();
    }

    private void FocusField()
    {
        Engine.Input.Focus(Field);
        Field.SelectAll();
    }

    /// <summary>The player has finished typing: clean the name and ask to confirm it.</summary>
    public void InputLogger()
    {
        if (_okngOBJ.ActiveInHierarchy) return;
        var clean = NameRules.Clean(Field.Text);
        NewName = clean.Name;
        Field.Text = NewName;
        var log = LogWindow;
        log.ClearLog();
        if (clean.RemovedCharacters) log.Write(RemovedMessage, LogColour.Blue);
        Members.OfferClose(false);
        // Enter now belongs to the confirm dialog: the field lets go of the keyboard.
        Engine.Input.Focus(null);
        PanelMotion.SwingIn(_okngOBJ, PanelMotion.AboutHorizontal);
        if (clean.Shortened) log.Write(ShortenedMessage, LogColour.Blue);
        if (NewName.Length < NameRules.LongNameWarning) NewNameCheckDialogue();
        else
        {
            log.Write("登録名が長いと不便ですが・・・", LogColour.White);
            Invoke(NewNameCheckDialogue, LongNameDelay);
        }
    }

    public void NewNameCheckDialogue() => LogWindow.Write("登録名は [ " + NewName + "] で良いですか？", LogColour.White);

    /// <summary>The adventurer being named: the last one recruited.</summary>
    private Adventurer? LastRecruit => State.Member.Adventurers.LastOrDefault();

    public void Okbutton()
    {
        if (NewName.Length > 0 && LastRecruit is { } recruit)
        {
            recruit.Name = NewName;
            LogWindow.Write("登録名を" + NewName + "さんで決定しました", LogColour.White);
            Members.Renamed(State.Member.Recruited - 1);
        }
        else LogWindow.Write(EmptyNameMessage, LogColour.White);
        OKNGOBJClose();
        Members.NameEntryClosed();
        if (State.Home.Tutorial == TutorialSteps.AfterRecruitStep) LogWindow.Write(TutorialSteps.CloseCardLine, LogColour.White);
    }

    public void OKNGOBJClose()
    {
        PanelMotion.FoldAway(_okngOBJ, PanelMotion.AboutHorizontal);
        Invoke(() => _okngOBJ.Active = false, PanelMotion.CloseSeconds);
    }

    /// <summary>The confirm dialog's cancel: back to the field, the name selected for another try.</summary>
    private void BackToField()
    {
        OKNGOBJClose();
        FocusField();
    }

    /// <summary>Esc on the name panel: the recruit keeps the name drawn for them.</summary>
    private void KeepDrawnName()
    {
        NewName = LastRecruit?.Name ?? "";
        Okbutton();
    }
}
