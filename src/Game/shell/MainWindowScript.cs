using Ginsa.Engine;

namespace Ginsa.Game.Shell;

/// <summary>
/// The main window: message log (MainWindowScript.Log.cs), Money and GEM with their counters
/// (MainWindowScript.Counters.cs), the back button, and the GEM menu that opens from the GEM counter
/// (<see cref="Ui.GemMenu"/>).
/// </summary>
public sealed partial class MainWindowScript : GameScript, IMessageLog, ICounters, IBackButton
{
    /// <summary>Guild funds in G.</summary>
    public long Money;
    public long GEM;

    public Node MessageOBJ = null!;
    public ScrollView MessageScroll = null!;
    public Text MoneyText = null!, GEMText = null!;
    public Node MoneyOBJ = null!, GemOBJ = null!;
    public Node BackButton = null!;

    public string Se01 = ResourcePaths.SeCoin, Se02 = ResourcePaths.SeGem;

    private MainWindowState S => State.MainWindow;

    protected internal override void Bind()
    {
        MessageOBJ = Find("MessageOBJ");
        MessageScroll = Find<ScrollView>("MessageLog");
        MoneyText = Find<Text>("MoneyText");
        GEMText = Find<Text>("GEMText");
        MoneyOBJ = Find("MoneyOBJ");
        GemOBJ = Find("GemOBJ");
        BackButton = Find("BackButton");
        GemMenu = new Ui.GemMenu(this, HomeSpt, CalenderSpt, MemberSpt, SeSpt, Layers);
    }

    public Ui.GemMenu GemMenu { get; private set; } = null!;

    public SaveKeys Keys() => new SaveKeys()
        .Value("Money", () => Money, v => Money = v, 0L)
        .Value("GEM", () => GEM, v => GEM = v, 0L);

    public SaveParticipant Saved => new("money", Keys());

    public void save() => Saved.Save(Store);

    public void load(List<string> problems) => Saved.Load(Store, problems);
}
