/*
 * Tests the search for a desktop in two ways. A table of cases calls DisplayCheck.Problem with a
 * fake answer in place of a real X server, and a second test starts the game as a child process
 * without a usable display and reads its exit code and error text.
 */
using System.Diagnostics;
using Curbside.Desktop.Platform;

namespace Curbside.Desktop.Tests;

public sealed class DisplayCheckTests
{
    /// <summary>
    /// Columns are DISPLAY, WAYLAND_DISPLAY, the answer of the X probe and the expected text, where
    /// null means no problem. Empty variables count as unset, and a Wayland name is enough even
    /// when the X display fails.
    /// </summary>
    public static TheoryData<string?, string?, bool?, string?> Cases => new()
    {
        { null, null, null, "neither DISPLAY nor WAYLAND_DISPLAY is set" },
        { "", "", true, "neither DISPLAY nor WAYLAND_DISPLAY is set" },
        { ":987", null, false, "the display :987 cannot be opened" },
        { ":0", null, true, null },
        // No X library to ask: the window library is left to try.
        { ":0", null, null, null },
        { null, "wayland-0", null, null },
        { ":987", "wayland-0", false, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_desktop_is_looked_for_before_the_window(string? display, string? wayland, bool? xAnswers, string? problem)
    {
        // The lambda ignores the display it is given and returns the row's answer, so no X server
        // is needed.
        var found = DisplayCheck.Problem(display, wayland, _ => xAnswers);

        if (problem is null)
        {
            Assert.Null(found);
        }
        else
        {
            Assert.Contains(problem, found, StringComparison.Ordinal);
        }
    }

    [Fact]
    public async Task Without_a_display_the_game_says_so_and_exits_instead_of_crashing()
    {
        // On other systems the test returns at once and counts as passed.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var data = Directory.CreateTempSubdirectory("curbside-nodisplay-").FullName;
        try
        {
            var game = Path.Combine(AppContext.BaseDirectory, "Curbside.dll");
            var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var arg in new[] { game, "--data-dir", data, "--frames", "1" })
            {
                start.ArgumentList.Add(arg);
            }

            // The child inherits the environment of the test run, so both variables must be dealt
            // with; on a developer's desktop a leftover WAYLAND_DISPLAY would make the check pass.
            start.Environment["DISPLAY"] = ":987";
            start.Environment.Remove("WAYLAND_DISPLAY");
            using var process = Process.Start(start)!;
            // Reading of the error stream starts before the output is awaited. If one pipe were
            // left unread, it could fill up and block the child while the test waits on the other.
            var errors = process.StandardError.ReadToEndAsync();
            _ = await process.StandardOutput.ReadToEndAsync();
            // The 60 seconds cover only the wait for exit after the output has closed; running out
            // cancels the wait and fails the test.
            using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
            await process.WaitForExitAsync(timeout.Token);

            Assert.Equal(1, process.ExitCode);
            Assert.Contains("no window could be opened: the display :987 cannot be opened", await errors, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }
}
