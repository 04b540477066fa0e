using System.Globalization;
using Ginsa.Engine;

namespace Ginsa.Desktop.TestScene;

/// <summary>Brings the desktop test scene to life: counts taps of its button, greets the typed name and
/// reports the chosen unit, so that a scripted session has something to read back.</summary>
public sealed class DesktopTestScript : Behaviour
{
    public int TapCount;
    public string Greeting = "";
    public List<string> Typed = new();

    protected override void Awake()
    {
        var root = Node;
        root.Require<Button>("TestButton").AddListener(OnTap);
        var field = root.Require<InputField>("NameField");
        field.OnSubmit = OnName;
        root.Require<Dropdown>("Unit").OnValueChanged = i => Greeting = "選択: " + root.Require<Dropdown>("Unit").Options[i];
    }

    public void OnTap()
    {
        TapCount++;
        Node.Require<Text>("TapCount").Value = "タップ回数: " + TapCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Scrolls the list as a drag would (design units, positive shows lines further down).</summary>
    public float ScrollList(float units)
    {
        var view = Node.Require<ScrollView>("List");
        view.ScrollBy(units);
        return view.Offset;
    }

    private void OnName(string name)
    {
        Typed.Add(name);
        Greeting = name.Length == 0 ? "" : $"ようこそ、{name}さん";
        Node.Require<Text>("Greeting").Value = Greeting;
    }
}
