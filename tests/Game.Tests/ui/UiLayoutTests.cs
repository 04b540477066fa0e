/*
 * Loads layout templates straight from the resource folder and checks them without starting the
 * game. Each listed screen must have its named nodes, and each sprite named in it must have a
 * picture file. The names are written out here by hand, so a node that a controller newly binds
 * has to be added to the table to be covered. The last test measures the day label of the calendar
 * strip against its icon, the panel and a long date.
 */
using Ginsa.Engine;

namespace Ginsa.Game.Tests.Ui;

/// <summary>The screens of the interface load and hold every node their controllers bind.</summary>
public class UiLayoutTests
{
    /// <summary>
    /// Being a property, the table is built when it is read, by which time SettingButtons further
    /// down is set. A static field initialised here would run before that array exists.
    /// </summary>
    public static TheoryData<string, string[]> Screens => new()
    {
        { "Prefabs/Screens/GemMenu", ["GemMENU", "GemMENUBGimage", "GemCloseButtonOBJ", "GEMMENUButton01_OBJ", "GEMMENUButton02_OBJ",
            "GEMMENUButton03_OBJ", "GEMMENUButton04_OBJ", "Gem_01Button", "NeedGEM_01", "NeedGEM_02", "NeedGEM_03"] },
        { "Prefabs/Screens/Setting", ["Setting_window", "Review", "Review2", "Review3", "Star_1", "Star_2", "Star_3", "Star_4", "Star_5",
            "BGM_ONOFF", "SE_ONOFF", "AutoSaveImage", "SaveImage", "Save1", .. SettingButtons] },
        { "Prefabs/Screens/Help", ["HelpButtonOBJ", "HelpUI1", "HelpUI2", "HelpBGimage", "closeButtonOBJ",
            "Help_Stutas", "Help_Skill", "Help_Info", "Help_Facility", "Help_Calender", "Help_Quest", "Help_Event5"] },
        { "Prefabs/Screens/NameEntry", ["NewNameOBJ", "NameInput", "NameDoneButton", "OKNGOBJ", "OKButton", "NGButton", "KanaKeyboard", "KeyTemplate"] },
        { "Prefabs/Screens/Tutorial", ["TutorialOBJ", "TutorialOkButtonOBJ", "skipTutorial", "TutorialImage01", "TutorialBoard"] },
    };

    internal static readonly string[] SettingButtons =
    [
        "ContactButton", "WebPage1Button", "ReviewButton", "SocialButton", "WebPage2Button", "SendRatingButton",
        "RateInStoreButton", "Review2CloseButton", "Review3ContactButton", "Review3CloseButton", "SettingCloseButton",
    ];

    [Theory]
    [MemberData(nameof(Screens))]
    public void Screen_loads_with_its_nodes(string path, string[] names)
    {
        var resources = new FileResources(GameFixture.ResourceFolder);
        var root = resources.LoadTemplate(path);
        // The root's own name counts too, so a listed name may be that of the template itself.
        foreach (var name in names) Assert.True(root.Find(name) is not null || root.Name == name, $"{path} has no node \"{name}\"");
        foreach (var image in root.GetInChildren<Image>())
            if (image.Sprite is { } sprite)
                Assert.True(resources.FileExists(sprite + ".png"), $"{path}: picture \"{sprite}\" is missing");
    }

    /// <summary>In October to December the date's "1" sat under the day's icon ("10月23日" read "0月23日"):
    /// the label starts right of the icon and ends inside the strip's panel.</summary>
    [Fact]
    public void A_days_label_starts_clear_of_its_icon_and_stays_on_the_strip()
    {
        var resources = new FileResources(GameFixture.ResourceFolder);
        var cell = resources.LoadTemplate("Prefabs/Calender_Days");
        var label = cell.Require("Text");
        var icon = cell.LocalRect;
        // LocalRect.X is measured from the label's position, so the sum gives its left edge in the
        // cell's coordinates. With the cell centre at −625 + 160 = −465 and the panel ending at
        // −204, the right edge may be at most 261.
        float labelLeft = label.LocalPosition.X + label.LocalRect.X, labelRight = labelLeft + label.LocalRect.Width;
        Assert.True(labelLeft >= icon.Right, $"label starts at {labelLeft}, inside the icon that ends at {icon.Right}");
        // Cell centre on the screen: the strip at x −625, the cell 160 to its right; the panel behind spans −544 … −204.
        Assert.True(-625 + 160 + labelRight <= -204, $"label ends at {-625 + 160 + labelRight}, past the strip's panel");
        // The fixture is needed only for its text measurer. The date has two digits in both month
        // and day, the longest form.
        using var g = new GameFixture();
        float width = g.Engine.TextMeasurer.MeasureWidth("10月23日", label.Require<Text>().FontSize);
        Assert.True(width <= label.LocalRect.Width, $"\"10月23日\" is {width} wide in a label of {label.LocalRect.Width}");
    }
}
