using System.Diagnostics;

namespace Pelda.Testing;

/// <summary>An empty folder that goes away with the test.</summary>
public sealed class TemporaryFolder : IDisposable
{
    private readonly List<string> _readOnly = [];

    public string Location { get; } = Directory.CreateTempSubdirectory("gullwick-").FullName;

    public string PathOf(string name) => Path.Combine(Location, name);

    /// <summary>Makes a file or folder that this process cannot write, even where it runs as the administrator.</summary>
    public void MakeReadOnly(string name)
    {
        var path = PathOf(name);
        _readOnly.Add(path);
        if (OperatingSystem.IsWindows())
        {
            File.SetAttributes(path, File.GetAttributes(path) | FileAttributes.ReadOnly);
            return;
        }

        File.SetUnixFileMode(path, Directory.Exists(path) ? UnixFileMode.UserRead | UnixFileMode.UserExecute : UnixFileMode.UserRead);

        // The administrator writes past the mode, but not past the immutable flag.
        if (Environment.IsPrivilegedProcess) ChangeAttributes("+i", path);
    }

    public void Dispose()
    {
        foreach (var path in _readOnly)
        {
            if (OperatingSystem.IsWindows()) File.SetAttributes(path, File.GetAttributes(path) & ~FileAttributes.ReadOnly);
            else if (Environment.IsPrivilegedProcess) ChangeAttributes("-i", path);
            else File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.UserWrite);
        }

        Directory.Delete(Location, recursive: true);
    }

    private static void ChangeAttributes(string change, string path)
    {
        using var chattr = Process.Start("chattr", [change, path]);
        chattr.WaitForExit();
        if (chattr.ExitCode != 0) throw new IOException($"chattr {change} {path} failed.");
    }
}
