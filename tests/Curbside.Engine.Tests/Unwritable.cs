using System.Diagnostics;

namespace Curbside.Engine.Tests;

/// <summary>
/// Makes a file or folder impossible to change for this process until disposed: the immutable flag
/// when running as root (who ignores permissions), read-only permissions otherwise. Where root runs on
/// a file system without the flag (some containers), nothing can be made unwritable and
/// <see cref="Works"/> is false.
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
            Works = Chattr("+i");
        }
        else
        {
            mode = File.GetUnixFileMode(path);
            File.SetUnixFileMode(path, mode & ~(UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite));
        }
    }

    public bool Works { get; } = true;

    public static Unwritable Make(string path) => new(path);

    public void Dispose()
    {
        if (OperatingSystem.IsWindows())
        {
            File.SetAttributes(path, attributes);
        }
        else if (Environment.IsPrivilegedProcess)
        {
            if (Works)
            {
                Chattr("-i");
            }
        }
        else
        {
            File.SetUnixFileMode(path, mode);
        }
    }

    private bool Chattr(string flag)
    {
        try
        {
            using var p = Process.Start(new ProcessStartInfo("chattr", [flag, path]) { RedirectStandardError = true, UseShellExecute = false })!;
            p.StandardError.ReadToEnd();
            p.WaitForExit();
            return p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
