/*
 * Checks what leaves the game as reports: level and custom events, the feedback mail and the
 * desktop analytics file. Most tests send a message through MsgSend and read the outcome from a
 * recording SDK or a captured link. The file test skips the modules and calls JsonLinesAnalytics
 * directly. No test steps a frame, so each outcome has to be there as soon as the call returns.
 */
using System.Text.Json;
using Curbside.Engine;
using Curbside.Game.Services;

namespace Curbside.Game.Tests.Services;

[Collection("Services")]
public sealed class TallyTests
{
    /// <summary>
    /// Clears what was recorded while the services were attached, so a test sees only its own
    /// reports. No frame has run, so analytics is not started yet.
    /// </summary>
    private static RecordingAnalytics Boot()
    {
        Svc.Begin();
        var analytics = Svc.Record();
        Svc.MainObject();
        analytics.Calls.Clear();
        return analytics;
    }

    [Theory]
    [InlineData(MsgID.TallyLvEnter, "start_level")]
    [InlineData(MsgID.TallyLvSuccess, "finish_level")]
    [InlineData(MsgID.TallyLvFail, "fail_level")]
    public void Level_reports_carry_the_level_number_as_text(MsgID id, string call)
    {
        var analytics = Boot();
        // The level goes in as the number 1 and must reach the SDK as the text "1"; the message
        // itself answers null.
        Assert.Null(MsgSend.Send(id, 1));
        Assert.Equal([(call, "1", string.Empty)], analytics.Calls);
    }

    [Fact]
    public void A_custom_event_before_the_analytics_start_still_reaches_it()
    {
        var analytics = Boot();
        // Confirms the precondition: without it, the test would not show that an event gets
        // through before the start.
        Assert.False(analytics.IsStarted);
        MsgSend.TallyLog("Level2", "001_TipsView_Open");
        Assert.Equal([("Level2", "001_TipsView_Open")], analytics.Events);
    }

    [Fact]
    public void The_feedback_mail_goes_to_the_set_address_with_the_store_line_below_the_rule()
    {
        var host = Svc.Begin(s =>
        {
            s.FeedbackAddress = "help@example.com";
            s.StorePage = "https://store.example/details";
        });
        Svc.Record();
        Svc.MainObject();
        var opened = new List<string>();
        // Captures the link in a list instead of handing it to the system.
        Application.UrlOpener = opened.Add;

        Assert.Equal(1, MsgSend.Send(MsgID.SendEmail)!.AsInt());

        var url = Assert.Single(opened);
        Assert.StartsWith("mailto:help@example.com?subject=FEEDBACK&body=", url, StringComparison.Ordinal);
        // Adds 6, the length of "&body=", to reach the escaped body. The body has an "&" of its
        // own in the store line, so it must be escaped to stay in one piece.
        var body = Uri.UnescapeDataString(url[(url.IndexOf("&body=", StringComparison.Ordinal) + 6)..]);
        Assert.Equal(
            "\n\n\n\n\n---------------------------------------------------\n" + Application.ProductName
            + "\nhttps://store.example/details?id=com.curbside.game&referrer=utm_source=Email\nPlease do not modify the content below the horizontal line, thank you",
            body);
        Assert.Empty(host.Errors);
    }

    [Theory]
    [InlineData("")]
    [InlineData("x@example.com?cc=someone@else.com")]
    [InlineData("not an address")]
    public void No_mail_is_composed_for_an_address_that_is_not_plain(string address)
    {
        // The second case would slip a cc field into the mailto link, and the third has no @ at
        // all. In each case nothing may be opened.
        Svc.Begin(s => s.FeedbackAddress = address);
        Svc.Record();
        Svc.MainObject();
        var opened = new List<string>();
        Application.UrlOpener = opened.Add;

        MsgSend.Send(MsgID.SendEmail);
        Assert.Empty(opened);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_desktop_analytics_file_holds_one_json_line_per_report_unless_switched_off(bool enabled)
    {
        // The switch is set before the SDK object is created.
        Svc.Begin(s => s.Analytics.Enabled = enabled);
        var sdk = new JsonLinesAnalytics();

        sdk.StartLevel("3");
        sdk.Event("Level2", "004_FinishView");

        if (!enabled)
        {
            // Switched off means that the file is not even created, not that it is left empty.
            Assert.False(File.Exists(JsonLinesAnalytics.FilePath));
            return;
        }

        var lines = File.ReadAllLines(JsonLinesAnalytics.FilePath).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal(2, lines.Count);
        // A level report has its own "level" field, while a custom event puts its id in "event"
        // and its text in "value".
        Assert.Equal(("level_start", "3", Clock.UnixSeconds), (lines[0].GetProperty("event").GetString(), lines[0].GetProperty("level").GetString(), lines[0].GetProperty("time").GetInt64()));
        Assert.Equal(("Level2", "004_FinishView"), (lines[1].GetProperty("event").GetString(), lines[1].GetProperty("value").GetString()));
    }
}
