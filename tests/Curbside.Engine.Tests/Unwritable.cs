using System.Diagnostics;

namespace Curbside.Engine.Tests;

/// <summary>
/// Makes a file or folder impossible to change for this process until disposed: the immutable flag
/// when running as root (who ignores permissions), read-only permissions otherwise.
/// </summary>
internal sealed class Unwritable : IDisposable
{
    private readonly string path;
    private readonly UnixFileMode mode;
    private readonly FileAttributes attributes;

    private Unwritable(string path)
    {
        this.path = path;
        attributes = File.GetAttributes(path);
        if (OperatingSystem.IsWindows())
        {
            File.SetAttributes(path, attributes | FileAttributes.ReadOnly);
        }
        else if (Environment.IsPrivilegedProcess)
        {
            Chattr("+i");
        }
        else
        {
            mode = File.GetUnixFileMode(path);
            File.SetUnixFileMode(path, mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        }
    }

    public static Unwritable Make(string path) => new(path);

    public void Dispose()
    {
        if (OperatingSystem.IsWindows())
        {
            File.SetAttributes(path, attributes);
        }
        else if (Environment.IsPrivilegedProcess)
        {
            Chattr("-i");
        }
        else
        {
            File.SetUnixFileMode(path, mode);
        }
    }

    private void Chattr(string flag)
    {
        using var p = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true, UseShellExecute = false })!;
        var err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, "chattr " + flag + " " + path + ": " + err);
    }
}
