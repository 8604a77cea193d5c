/*
 * Covers the error reporter that uploads log messages to a server, and the store page check that
 * decides whether this version may report. Boot starts the whole game object against a stub web
 * handler that plays both the store and the log server. Tests then raise messages and count the
 * uploads. Start-up itself may send reports, so counts are taken relative to a reading made just
 * before the action.
 */
using System.Net;
using Curbside.Engine;
using Curbside.Game.Services;

namespace Curbside.Game.Tests.Services;

[Collection("Services")]
public sealed class LogCollectTests
{
    private const string LogPath = "/index.php/index/Logs";

    /// <summary>
    /// Only the second block carries the marker text. The 9.9 in the first is a decoy: reading it
    /// would make installed versions look outdated and silence their reports.
    /// </summary>
    private static string StorePage(string version) =>
        "<script>AF_initDataCallback({key: 'ds:3', data:[[[\"9.9\"]],\"other\"]});</script>"
        + "<script>AF_initDataCallback({key: 'ds:4', data:[[[\"" + version + "\"]],[\"包含廣告\"]]});</script>";

    /// <summary>
    /// A null store version makes the store page answer 404. Version and handler are set before
    /// Svc.MainObject, because the version check runs during the start-up steps.
    /// </summary>
    private static (HeadlessHost Host, StubHandler Web) Boot(string installed, string? storeVersion, string logServer = "http://127.0.0.1:8080")
    {
        var host = Svc.Begin(s =>
        {
            s.LogServer = logServer;
            s.StorePage = "https://store.example/details";
        });
        Application.Version = installed;
        var web = new StubHandler(uri => uri.AbsolutePath == "/details"
            ? (storeVersion == null ? HttpStatusCode.NotFound : HttpStatusCode.OK, storeVersion == null ? "gone" : StorePage(storeVersion))
            : (HttpStatusCode.OK, "ok"));
        DownloadJson.Handler = web;
        Svc.Record();
        Svc.MainObject();
        host.Step(5);
        return (host, web);
    }

    /// <summary>
    /// Steps the host first so that queued uploads leave, then returns the total so far, not the
    /// number since the last call.
    /// </summary>
    private static int Sent(HeadlessHost host, StubHandler web)
    {
        host.Step(2);
        return web.CountPath(LogPath);
    }

    /// <summary>
    /// A store version above the installed one stops reporting: 1.2 against 1.3 sends nothing. An
    /// equal version, a newer build such as 1.4.2 against 1.4, or an unreachable page still
    /// reports.
    /// </summary>
    [Theory]
    [InlineData("1.2", "1.3", false)]
    [InlineData("1.2", "1.2", true)]
    [InlineData("1.2", null, true)]
    [InlineData("1.4.2", "1.4", true)]
    public void Only_the_newest_published_version_reports(string installed, string? store, bool reports)
    {
        var (host, web) = Boot(installed, store);
        var before = Sent(host, web);

        Log.Error("something broke");

        Assert.Equal(reports ? 1 : 0, Sent(host, web) - before);
        if (store != null)
        {
            // The version found is also stored as a float, parsed here with the invariant culture
            // so that a decimal comma locale does not matter.
            Assert.Equal(float.Parse(store, System.Globalization.CultureInfo.InvariantCulture), PlayerPrefs.GetFloat("_LastVersion"));
        }
    }

    [Fact]
    public void The_store_page_is_asked_for_in_traditional_chinese_for_our_package()
    {
        var (_, web) = Boot("1.2", "1.2");
        Assert.Contains(web.Requests, r => r.AbsoluteUri == "https://store.example/details?id=com.curbside.game&hl=zh_HK");
    }

    [Fact]
    public void At_most_51_reports_go_out_in_a_run()
    {
        var (host, web) = Boot("1.2", "1.2");
        var before = Sent(host, web);

        // Each text is numbered so that the filter for repeats drops none of them. Reports sent
        // during start-up count towards the 51, so the loop can add only 51 minus those.
        for (var i = 1; i <= 52; i++)
        {
            LogCollect.HandleMessage("error " + i, "at X", LogType.Error);
        }

        Assert.Equal(51 - before, Sent(host, web) - before);
    }

    /// <summary>
    /// Only a repeat directly after its twin is dropped, so A, B, A sends three. The log type
    /// belongs to the comparison: an exception A, its repeat and then an error A send two.
    /// </summary>
    [Theory]
    [InlineData(new[] { "A", "A" }, 1)]
    [InlineData(new[] { "A", "B", "A" }, 3)]
    [InlineData(new[] { "w:A" }, 0)]
    [InlineData(new[] { "i:A" }, 0)]
    [InlineData(new[] { "x:A", "x:A", "A" }, 2)]
    [InlineData(new[] { "eglBadSurface EGL_BAD_MATCH" }, 0)]
    public void Repeats_in_a_row_warnings_and_driver_noise_are_not_sent(string[] messages, int sent)
    {
        var (host, web) = Boot("1.2", "1.2");
        var before = Sent(host, web);

        foreach (var m in messages)
        {
            // A two-character prefix picks the log type and is cut off before sending. Text
            // without one, such as "A" or "eglBadSurface", goes in whole as an error.
            var kind = (m.Length > 1 ? m[..2] : m) switch
            {
                "w:" => LogType.Warning,
                "i:" => LogType.Log,
                "x:" => LogType.Exception,
                _ => LogType.Error,
            };
            LogCollect.HandleMessage(m.Length > 2 && m[1] == ':' ? m[2..] : m, "at Y", kind);
        }

        Assert.Equal(sent, Sent(host, web) - before);
    }

    [Fact]
    public void A_report_is_one_escaped_query_value_whatever_it_holds()
    {
        var (host, web) = Boot("1.2", "1.2");
        // The "&", "=" and "#" would split the query or cut it short if they were sent unescaped.
        LogCollect.HandleMessage("bad & worse&apkName=evil#frag", "trace", LogType.Exception);
        host.Step(2);

        var upload = web.Requests.Last(r => r.AbsolutePath == LogPath);
        var query = upload.Query.TrimStart('?').Split('&');
        Assert.Equal(["log", "apkName"], query.Select(q => q[..q.IndexOf('=', StringComparison.Ordinal)]));
        // Skips the four characters of "log=" before unescaping.
        var report = Uri.UnescapeDataString(query[0][4..]);
        Assert.StartsWith("device: deviceName: " + SystemInfo.DeviceName + "\ndeviceModel: " + SystemInfo.DeviceModel + "\n", report, StringComparison.Ordinal);
        Assert.EndsWith("\nException: bad & worse&apkName=evil#frag\nstack trace: trace", report, StringComparison.Ordinal);
        Assert.Equal("apkName=Kivo_1%2F1.2", query[1]);
    }

    [Fact]
    public void Nothing_is_sent_while_no_log_server_is_set()
    {
        var (host, web) = Boot("1.2", "1.2", logServer: string.Empty);
        LogCollect.HandleMessage("E", "at Z", LogType.Error);
        Assert.Equal(0, Sent(host, web));
    }

    /// <summary>
    /// A version counts only when its block holds the marker and the text parses as a number;
    /// otherwise the result is null, not zero.
    /// </summary>
    [Theory]
    [InlineData("AF_initDataCallback({d:[[[\"2.5\"]],\"包含廣告\"})", 2.5f)]
    [InlineData("AF_initDataCallback({d:[[[\"2.5\"]],\"no marker\"})", null)]
    [InlineData("AF_initDataCallback({d:[[[\"two\"]],\"包含廣告\"})", null)]
    [InlineData("", null)]
    public void The_published_version_is_read_from_the_marked_block_only(string page, float? version)
    {
        Assert.Equal(version, StoreVersionCheck.FindVersion(page));
    }
}
