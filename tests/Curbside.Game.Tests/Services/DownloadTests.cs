/*
 * Tests text downloads, saving them into the data folder and reading text out of a zip bundle,
 * without touching the network. Begin installs a stub web handler that answers by address and
 * records requests, and Fetch starts a download and steps the host until its callback fires.
 * Failures reach the caller as an empty string, so tests also check the recorded requests or the
 * file on disk to see what really happened.
 */
using System.Net;
using Curbside.Engine;
using Curbside.Game.Services;

namespace Curbside.Game.Tests.Services;

[Collection("Services")]
public sealed class DownloadTests
{
    /// <summary>
    /// The handler is static and is set before the component is added, so the download code finds
    /// the stub from the start.
    /// </summary>
    private static (HeadlessHost Host, StubHandler Web) Begin(Func<Uri, (HttpStatusCode, string)> answer)
    {
        var host = Svc.Begin();
        var web = new StubHandler(answer);
        DownloadJson.Handler = web;
        new GameObject("main").AddComponent<DownloadJson>();
        return (host, web);
    }

    private static string? Fetch(HeadlessHost host, string url, string? file = null)
    {
        // Null means no answer yet. An empty string is a real answer, the one failures give, and
        // ends the wait.
        string? got = null;
        DownloadJson.GetText(url, t => got = t, file);
        host.StepUntil(() => got != null, 1);
        return got;
    }

    [Theory]
    [InlineData(HttpStatusCode.OK, "hello", "hello")]
    [InlineData(HttpStatusCode.NotFound, "missing", "")]
    [InlineData(HttpStatusCode.InternalServerError, "oops", "")]
    public void A_text_download_gives_the_body_or_empty_on_an_error_status(HttpStatusCode status, string body, string expected)
    {
        var (host, _) = Begin(_ => (status, body));
        Assert.Equal(expected, Fetch(host, "http://127.0.0.1/page"));
    }

    [Fact]
    public void Spaces_and_line_breaks_in_query_values_are_escaped_before_sending()
    {
        var (host, web) = Begin(_ => (HttpStatusCode.OK, "ok"));
        Fetch(host, "http://127.0.0.1/x?log=a b\nc");
        // A space becomes %20 and a line break %0A, while the "=" between name and value stays as
        // it is.
        Assert.Equal("?log=a%20b%0Ac", Assert.Single(web.Requests).Query);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("not a url")]
    [InlineData("")]
    public void Anything_but_a_web_address_is_not_fetched(string url)
    {
        var (host, web) = Begin(_ => (HttpStatusCode.OK, "ok"));
        Assert.Equal(string.Empty, Fetch(host, url));
        // The address is refused before sending, so the stub sees no request even though it would
        // have answered OK.
        Assert.Empty(web.Requests);
    }

    [Fact]
    public void A_saved_file_replaces_the_one_there()
    {
        var (host, _) = Begin(_ => (HttpStatusCode.OK, "new body"));
        Directory.CreateDirectory(Application.PersistentDataPath);
        var path = Path.Combine(Application.PersistentDataPath, "data.json");
        // The old text is longer than the new one, so overwriting without truncating would leave a
        // tail behind and fail the comparison.
        File.WriteAllText(path, "an older and longer body");

        // With a file name given, the callback receives "11" in place of the body.
        Assert.Equal("11", Fetch(host, "http://127.0.0.1/data", "data.json"));
        Assert.Equal("new body", File.ReadAllText(path));
    }

    [Fact]
    public void An_error_page_is_not_saved_as_if_it_were_the_file()
    {
        var (host, _) = Begin(_ => (HttpStatusCode.NotFound, "not found"));
        Directory.CreateDirectory(Application.PersistentDataPath);
        var path = Path.Combine(Application.PersistentDataPath, "data.json");
        File.WriteAllText(path, "kept");

        Assert.Equal(string.Empty, Fetch(host, "http://127.0.0.1/data", "data.json"));
        Assert.Equal("kept", File.ReadAllText(path));
    }

    /// <summary>
    /// The rule covers parent steps, subfolders with either slash, rooted paths and drive prefixes,
    /// not only names that really climb out.
    /// </summary>
    [Theory]
    [InlineData("../escape.txt")]
    [InlineData("sub/inner.txt")]
    [InlineData("sub\\inner.txt")]
    [InlineData("/tmp/rooted.txt")]
    [InlineData("..")]
    [InlineData("C:evil.txt")]
    public void A_file_name_that_would_leave_the_data_folder_is_refused(string name)
    {
        var (host, web) = Begin(_ => (HttpStatusCode.OK, "payload"));
        var parent = Path.GetDirectoryName(Application.PersistentDataPath)!;
        // The count is taken in the parent folder, where "../escape.txt" would land.
        var before = Directory.GetFiles(parent, "*.txt").Length;

        Assert.Equal(string.Empty, Fetch(host, "http://127.0.0.1/f", name));

        Assert.Empty(web.Requests);
        Assert.Contains("refused to save a download as " + name, host.Errors);
        Assert.Equal(before, Directory.GetFiles(parent, "*.txt").Length);
    }

    [Fact]
    public void A_bundle_gives_its_first_text_file()
    {
        using var zip = new MemoryStream();
        // The archive has to be disposed before ToArray, because that writes the zip directory;
        // leaveOpen keeps the stream usable afterwards.
        using (var archive = new System.IO.Compression.ZipArchive(zip, System.IO.Compression.ZipArchiveMode.Create, leaveOpen: true))
        {
            // Placed first so that picking simply the first entry would fail.
            archive.CreateEntry("image.png");
            using var w = new StreamWriter(archive.CreateEntry("levels.json").Open());
            w.Write("{\"a\":1}");
        }

        Assert.Equal("{\"a\":1}", DownloadJson.FirstText(zip.ToArray()));
        // Bytes that are no zip give an empty string, not an exception.
        Assert.Equal(string.Empty, DownloadJson.FirstText([1, 2, 3]));
    }
}
