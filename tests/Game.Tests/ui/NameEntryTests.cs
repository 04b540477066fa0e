/*
 * Takes a bought recruit through naming: the panel offers a drawn name, the player types over it,
 * and confirming puts the cleaned name to an OK/NG question. OK stores the name on the adventurer,
 * or keeps the drawn one if nothing is left after cleaning, and closes the panel; NG returns to
 * it. The recruit view's close button stays hidden until OK is given. Recruited and Enter bring a
 * game to the two usual starting points, while other tests go through the input router or the
 * on-screen kana keys.
 */
using Ginsa.Engine;
using Ginsa.Game.Input;
using Ginsa.Game.Roster;
using Ginsa.Game.Shell;

namespace Ginsa.Game.Tests.Ui;

public class NameEntryTests
{
    /// <summary>A bought recruit with the name-entry panel open.</summary>
    private static GameFixture Recruited()
    {
        // The caller owns the returned game and must dispose it.
        var g = UiGame.Home(gem: 100);
        g.RecruitWithGem();
        return g;
    }

    private static void Enter(GameFixture g, string typed)
    {
        var input = g.Get<NameEntry>();
        // Replaces the whole text directly, without focus or key events. InputLogger then puts it
        // to the question but does not store it; that takes a tap on OK.
        input.Field.Text = typed;
        input.InputLogger();
        g.Wait(0.5);
    }

    /// <summary>
    /// The length remark starts at eight characters and is judged after cleaning:
    /// "&lt;size=300&gt;" has ten, loses its brackets and still draws the remark with eight.
    /// Comparing the whole list fixes the order too: removed characters, length, question.
    /// </summary>
    [Theory]
    [InlineData("ミナ", "ミナ", new[] { "登録名は [ ミナ] で良いですか？" })]
    [InlineData("アイウエオカキ", "アイウエオカキ", new[] { "登録名は [ アイウエオカキ] で良いですか？" })]
    [InlineData("アイウエオカキク", "アイウエオカキク", new[] { "登録名が長いと不便ですが・・・", "登録名は [ アイウエオカキク] で良いですか？" })]
    [InlineData("ミ\nナ\t", "ミナ", new[] { "登録名は [ ミナ] で良いですか？" })]   // the field itself takes no control characters
    [InlineData("ミ\u200Bナ", "ミナ", new[] { "使えない文字は取り除きました", "登録名は [ ミナ] で良いですか？" })]
    [InlineData("<size=300>", "size=300", new[] { "使えない文字は取り除きました", "登録名が長いと不便ですが・・・", "登録名は [ size=300] で良いですか？" })]
    public void A_typed_name_is_cleaned_confirmed_and_stored(string typed, string stored, string[] lines)
    {
        using var g = Recruited();
        Enter(g, typed);
        Assert.Equal(lines, g.Lines());
        Assert.True(g.Scene.Require("OKNGOBJ").Active);
        Assert.False(g.Scene.Require("CloseButtonOBJ").Active);
        g.Tap("OKButton");
        g.Wait(0.3);
        // A new recruit joins at the end of the roster, hence the last index.
        Assert.Equal(stored, g.State.Member.Adventurers[^1].Name);
        Assert.Equal("登録名を" + stored + "さんで決定しました", g.LastLine());
        Assert.False(g.Scene.Require("NewNameOBJ").ActiveInHierarchy);
        Assert.True(g.Scene.Require("CloseButtonOBJ").Active);
    }

    [Fact]
    public void An_over_long_paste_is_cut_by_the_field()
    {
        using var g = Recruited();
        g.Get<NameEntry>().Field.Text = "";
        // Sent through the router, so it reaches the field only because the open panel has focus.
        // Of the 40 characters, 16 are kept.
        g.Engine.Input.TextInput(new string('名', 40));
        g.Step();
        g.Get<NameEntry>().InputLogger();
        g.Tap("OKButton");
        Assert.Equal(new string('名', 16), g.State.Member.Adventurers[^1].Name);
    }

    /// <summary>A name that is empty once cleaned and trimmed is an empty name: asked about like any, and
    /// its OK keeps the drawn name with "まだね" and closes the panel.</summary>
    [Theory]
    [InlineData("")]
    [InlineData("　 ")]
    [InlineData("\u200B")]
    public void An_empty_or_blank_name_keeps_the_drawn_name_with_mada_ne(string typed)
    {
        using var g = Recruited();
        // Read before anything is typed, as the name that OK must leave in place.
        var drawn = g.State.Member.Adventurers[^1].Name;
        Enter(g, typed);
        var input = g.Get<NameEntry>();
        Assert.True(input.Scene.Require("OKNGOBJ").Active, "a blank name is put to the question");
        // Only the last line is compared, because cleaning can log a remark ahead of the question.
        Assert.Equal("登録名は [ ] で良いですか？", g.LastLine());
        g.Tap("OKButton");
        g.Wait(0.3);
        Assert.Equal("まだね", g.LastLine());
        Assert.Equal(drawn, g.State.Member.Adventurers[^1].Name);
        Assert.False(input.Scene.Require("NewNameOBJ").ActiveInHierarchy);
        Assert.True(g.Scene.Require("CloseButtonOBJ").Active);
    }

    /// <summary>Each recruit is offered their own drawn name, selected, however many came before in this scene.</summary>
    [Fact]
    public void Every_recruit_is_offered_their_own_drawn_name_selected_so_typing_replaces_it()
    {
        using var g = UiGame.Home(gem: 1000);
        var input = g.Get<NameEntry>();
        var offered = new List<(string Offered, string Drawn)>();
        for (int i = 0; i < 3; i++)
        {
            g.RecruitWithGem();
            offered.Add((input.Field.Text, g.State.Member.Adventurers[^1].Name));
            Assert.True(input.Field.AllSelected, "the offered name is selected");
            // The first Enter puts the offered name to the question and the second answers OK.
            // That brings back the close button, which must be tapped and the view given time to
            // go before the next recruit is bought.
            g.Engine.Input.Key("Enter");
            g.Step();
            g.Engine.Input.Key("Enter");
            g.Wait(0.5);
            g.Tap("CloseButtonOBJ");
            g.Wait(1.5);
        }
        Assert.All(offered, o => Assert.Equal(o.Drawn, o.Offered));
        Assert.Equal(3, g.State.Member.Each(a => a.Name).Count);
    }

    [Fact]
    public void Typing_over_the_offered_name_replaces_it_and_Backspace_clears_it()
    {
        using var g = Recruited();
        var input = g.Get<NameEntry>();
        // The field is not emptied first: the offered name is selected, so typing replaces it.
        // Backspace likewise clears the whole text only because SelectAll comes before it.
        g.Engine.Input.TextInput("ミナ");
        g.Step();
        Assert.Equal("ミナ", input.Field.Text);
        input.Field.SelectAll();
        g.Engine.Input.Key("Backspace");
        g.Step();
        Assert.Equal("", input.Field.Text);
    }

    [Fact]
    public void NG_leaves_the_panel_open_and_the_close_button_hidden()
    {
        using var g = Recruited();
        Enter(g, "ミナ");
        g.Tap("NGButton");
        g.Wait(0.3);
        var input = g.Get<NameEntry>();
        // NG withdraws just the question. The recruit is still unnamed, so the view must not
        // become closable yet.
        Assert.False(input.Scene.Require("OKNGOBJ").Active);
        Assert.True(input.Scene.Require("NewNameOBJ").ActiveInHierarchy);
        Assert.False(g.Scene.Require("CloseButtonOBJ").Active);
    }

    [Fact]
    public void The_name_is_kept_and_the_view_can_close_when_the_card_is_missing()
    {
        using var g = Recruited();
        var card = g.Scene.Find(MemberCards.CardName(0));
        // The card is removed before the name is confirmed, so storing the name and showing the
        // close button must not depend on finding it. Index 0 is the recruit, the first in this
        // roster.
        card?.Destroy();
        Enter(g, "ミナ");
        g.Tap("OKButton");
        Assert.Equal("ミナ", g.State.Member.Adventurers[0].Name);
        Assert.True(g.Scene.Require("CloseButtonOBJ").Active);
    }

    [Fact]
    public void The_card_shows_the_new_name()
    {
        using var g = Recruited();
        Enter(g, "ミナ");
        g.Tap("OKButton");
        // Looked up after OK and without a wait: the new name must be on the card by the time the
        // tap returns.
        var label = g.Scene.Find(MemberCards.CardName(0) + "/CharaNAME")?.Get<Text>();
        Assert.NotNull(label);
        Assert.Equal("ミナ", label.Value);
    }

    [Fact]
    public void The_panel_opens_with_the_drawn_name_and_the_kana_keys_type_into_it()
    {
        using var g = Recruited();
        var input = g.Get<NameEntry>();
        Assert.Equal(g.State.Member.Adventurers[^1].Name, input.Field.Text);
        Assert.Same(input.Field, g.Engine.Input.FocusedField);
        input.Field.Text = "";
        // Kana_Script comes first and switches the keys to katakana, so ま and り type マ and リ.
        foreach (var key in new[] { "Kana_Script", "Kana_ま", "Kana_り", "Kana_ー" }) g.Tap(key);
        Assert.Equal("マリー", input.Field.Text);
        // Tapping a key must not take the focus from the field, or a physical keyboard would stop
        // typing into it.
        Assert.Same(input.Field, g.Engine.Input.FocusedField);
        // Does the same as Enter: the name goes to the question and is not stored yet.
        g.Tap("Kana_Confirm");
        g.Wait(0.3);
        Assert.True(input.Scene.Require("OKNGOBJ").Active);
    }
}
