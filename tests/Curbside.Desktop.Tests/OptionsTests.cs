/*
 * Pins how the desktop program reads its command line, which links it agrees to open and where it
 * keeps its data. The parsing tests pass argument arrays to DesktopOptions.Parse and look at the
 * values and at Problems, where bad input is reported instead of being thrown. The link test asks
 * SystemUrlOpener.IsAllowed for a verdict without opening anything. The directory tests call
 * DataPaths, and the Linux one changes an environment variable that it has to put back.
 */
using Curbside.Desktop.Platform;

namespace Curbside.Desktop.Tests;

public class OptionsTests
{
    [Fact]
    public void KnownOptionsAreReadAndTheWholeLineStaysForTheGame()
    {
        // The capital X in the window size and the leading minus of the seed are deliberate edge
        // cases: both must be read as values. The --level pair must pass without a problem as
        // well.
        var args = new[] { "--data-dir", "/tmp/x", "--window", "720X1280", "--screenshot", "a.png", "--frames", "12", "--seed", "-3", "--scene", "Gallery", "--level", "7" };
        var o = DesktopOptions.Parse(args);
        Assert.Empty(o.Problems);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal((720, 1280), (o.WindowWidth, o.WindowHeight));
        Assert.Equal("a.png", o.ScreenshotFile);
        Assert.Equal(12, o.Frames);
        Assert.Equal(-3, o.Seed);
        Assert.Equal("Gallery", o.Scene);
        Assert.Equal(args, o.All);
    }

    [Theory]
    [InlineData("--window", "540")]
    [InlineData("--window", "axb")]
    [InlineData("--window", "10x10")]
    [InlineData("--window", "540x960x2")]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--seed", "1.5")]
    [InlineData("--save-every", "0")]
    [InlineData("--save-from", "x")]
    public void BadValuesAreReportedNotGuessed(string option, string value)
    {
        var o = DesktopOptions.Parse(new[] { option, value });
        // One bad value gives exactly one problem, so its text is not reported a second time as a
        // stray argument. "10x10" is well formed and still refused, so the size has a lower bound
        // as well as a format.
        Assert.Single(o.Problems);
        Assert.Null(o.WindowWidth);
        Assert.Null(o.Seed);
    }

    [Fact]
    public void AFrameSequenceIsNamedAfterTheScreenshotAndTheFrame()
    {
        var o = DesktopOptions.Parse(["--screenshot", "shots/tap.png", "--frames", "140", "--save-every", "4", "--save-from", "20"]);
        Assert.Empty(o.Problems);
        Assert.Equal((4, 20), (o.SaveEvery, o.SaveFrom));
        // The frame number is padded to four digits and goes before the extension, with the folder
        // kept: 24 turns "shots/tap.png" into "shots/tap-0024.png".
        Assert.Equal("shots/tap-0024.png", o.SequenceFile(24));
    }

    [Theory]
    [InlineData("--data-dir")]
    [InlineData("--screenshot")]
    [InlineData("--scene")]
    [InlineData("--window")]
    public void AnOptionMissingItsValueIsAProblem(string option)
    {
        var o = DesktopOptions.Parse(new[] { option });
        Assert.NotEmpty(o.Problems);
    }

    [Fact]
    public void AnOptionDoesNotSwallowTheNextOptionAsItsValueWhenItIsLast()
    {
        var o = DesktopOptions.Parse(new[] { "--level", "3", "--seed", "9" });
        Assert.Empty(o.Problems);
        Assert.Equal(9, o.Seed);
    }

    /// <summary>
    /// A mail link needs both a subject and an empty body, and a further field such as attach makes
    /// it refused. A bare host name or path has no scheme and is refused too.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/privacy", true)]
    [InlineData("http://example.org", true)]
    [InlineData("mailto:help@example.org?subject=Hi&body=", true)]
    [InlineData("mailto:help@example.org?subject=Hi", false)]
    [InlineData("mailto:help@example.org?subject=Hi&body=&attach=/etc/passwd", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("example.org", false)]
    [InlineData("--help", false)]
    [InlineData("", false)]
    public void OnlyWebPagesAndTheGameMailAreOpened(string url, bool allowed) =>
        Assert.Equal(allowed, SystemUrlOpener.IsAllowed(url, out _));

    [Fact]
    public void DataDirectoryOverrideWinsAndIsMadeAbsolute()
    {
        var dir = DataPaths.DataDirectory("some/relative");
        Assert.True(Path.IsPathRooted(dir));
        Assert.EndsWith(Path.Combine("some", "relative"), dir, StringComparison.Ordinal);
    }

    [Fact]
    public void OnLinuxTheDataDirectoryFollowsXdgAndIgnoresARelativeSetting()
    {
        // On other systems the test returns here and passes without checking anything.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // The variable belongs to the whole process, so the old value is restored even when an
        // assertion fails. If it was unset, saved is null and setting null removes it again.
        var saved = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        try
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/srv/data");
            Assert.Equal("/srv/data/curbside", DataPaths.DataDirectory(null));
            // A relative path is ignored in favour of .local/share under the user's home, as if
            // the variable were not set.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "relative/data");
            var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            Assert.Equal(Path.Combine(home, ".local", "share", "curbside"), DataPaths.DataDirectory(null));
        }
        finally
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", saved);
        }
    }
}
