/*
 * Checks DataFolderCheck.Problem, which returns null for a usable data folder and otherwise a
 * message naming the option and the reason. Each test works in its own temporary folder, made in
 * the constructor and deleted in Dispose. The cases with /proc and /dev/null rely on Linux paths.
 */
using Curbside.Desktop.Platform;

namespace Curbside.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "curbside-folder-" + Guid.NewGuid().ToString("N"));

    public DataFolderTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Theory]
    [InlineData("/dev/null", "is a file")]
    [InlineData("{file}", "is a file")]
    [InlineData("{file}/saves", "which is a file")]
    [InlineData("{file}/a/b", "which is a file")]
    [InlineData("/proc/curbside-saves", "cannot be created")]
    [InlineData("{long}", "cannot be created")]
    [InlineData("bad\0name", "not a usable path")]
    public void A_path_that_cannot_be_a_folder_is_a_bad_option_that_says_why(string path, string says)
    {
        // A real file, so that "{file}" names a file and "{file}/a/b" has one among its parents.
        var file = Path.Combine(dir, "hostname");
        File.WriteAllText(file, "box");
        // Attributes accept only constants, so paths known at run time are filled in here. 300
        // characters exceed the 255 that common Linux file systems allow for a name.
        path = path.Replace("{file}", file, StringComparison.Ordinal).Replace("{long}", Path.Combine(dir, new string('n', 300)), StringComparison.Ordinal);

        var problem = DataFolderCheck.Problem(path);

        Assert.NotNull(problem);
        Assert.StartsWith("--data-dir: ", problem, StringComparison.Ordinal);
        Assert.Contains(says, problem, StringComparison.Ordinal);
    }

    [Fact]
    public void A_missing_folder_is_made_and_an_existing_one_is_taken_as_it_is()
    {
        var fresh = Path.Combine(dir, "a", "b");
        Assert.Null(DataFolderCheck.Problem(fresh));
        Assert.True(Directory.Exists(fresh));
        // Nothing can be created inside /proc, as a row above shows, yet it passes because it
        // already exists.
        Assert.Null(DataFolderCheck.Problem("/proc"));
    }
}
