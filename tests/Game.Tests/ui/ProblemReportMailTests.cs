/*
 * Pins the text of the mailto link that opens a problem report. Link joins the address, a subject
 * and a body, and the helpers Escape, EscapeAddress and Body are also checked one by one with
 * exact expected strings. No game is started, since each call is a plain function from strings to
 * a string.
 */
using Ginsa.Game.Settings;


namespace Ginsa.Game.Tests.Ui;

public class ProblemReportMailTests
{
    [Fact]
    public void Link_escapes_subject_and_body_as_utf8_percent_codes()
    {
        // The title goes in alone; Link itself appends a full-width space (%E3%80%80) and 不具合報告,
        // which is why the expected subject is longer than the argument.
        var link = ProblemReportMail.Link("help@maker.example", "銀砂の傭兵団", "PC 1", "Linux 6.1");
        Assert.Equal(
            "mailto:help@maker.example" +
            "?subject=%E9%8A%80%E7%A0%82%E3%81%AE%E5%82%AD%E5%85%B5%E5%9B%A3%E3%80%80%E4%B8%8D%E5%85%B7%E5%90%88%E5%A0%B1%E5%91%8A" +
            "&body=%0D%0A%0D%0A------------------%0D%0A%0D%0A" +
            "Device%20%20%20%3A%20PC%201%0D%0AOS%20%20%20%20%20%20%20%3A%20Linux%206.1%0D%0A",
            link);
    }

    [Theory]
    [InlineData("a&b=c?d#e/f+g%h", "a%26b%3Dc%3Fd%23e%2Ff%2Bg%25h")]
    [InlineData("Aa0-._~", "Aa0-._~")]
    public void Escape_leaves_only_unreserved_characters(string text, string expected) =>
        Assert.Equal(expected, ProblemReportMail.Escape(text));

    /// <summary>
    /// A lone surrogate has no UTF-8 form, so U+FFFD takes its place, whose bytes are EF BF BD.
    /// </summary>
    [Fact]
    public void A_lone_surrogate_becomes_the_replacement_character() =>
        Assert.Equal("x%EF%BF%BDy", ProblemReportMail.Escape("x" + (char)0xD800 + "y"));

    [Fact]
    public void Device_text_cannot_add_parts_to_the_link()
    {
        // Both device strings carry separators; the one ? and one & left are those Link writes
        // before subject and body.
        var link = ProblemReportMail.Link("a@b.example", "T", "X&cc=evil@x", "Y?bcc=z");
        Assert.Single(link, c => c == '?');
        Assert.Single(link, c => c == '&');
    }

    [Fact]
    public void Address_keeps_its_at_sign_and_escapes_the_rest()
    {
        Assert.Equal("me%3Fx@host.example", ProblemReportMail.EscapeAddress("me?x@host.example"));
    }

    [Fact]
    public void Body_places_the_report_above_the_separator_and_the_device_below()
    {
        var body = ProblemReportMail.Body("Model", "OS 1");
        Assert.Equal("\r\n\r\n------------------\r\n\r\nDevice   : Model\r\nOS       : OS 1\r\n", body);
    }
}
