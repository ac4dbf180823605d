using System.Security.Cryptography;
using Pelda.Content;

namespace Pelda.Desktop;

/// <summary>The folder with the player's data, which one instance of the game holds at a time.</summary>
public sealed class DataFolder : IDisposable
{
    private const int DeviceIdLength = 32;
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    // The system lets go of the lock when the process ends, however it ends.
    private readonly FileStream _lock;

    // What this start made, and takes away again if it is refused.
    private readonly bool _madeFolder;
    private readonly bool _madeLock;
    private bool _kept;

    private DataFolder(string location)
    {
        Location = location;
        _madeFolder = !Directory.Exists(location);
        if (OperatingSystem.IsWindows()) Directory.CreateDirectory(location);
        else Directory.CreateDirectory(location, OwnerOnly | UnixFileMode.UserExecute);
        _madeLock = !File.Exists(PathOf("lock"));
        _lock = OpenAlone(PathOf("lock"), FileMode.OpenOrCreate);
    }

    public string Location { get; }

    public string StorePath => PathOf("device.db");

    public static DataFolder Open(string path) => Explained(path, () => new DataFolder(Path.GetFullPath(path)));

    /// <summary>The account's credential, made at the first start.</summary>
    public string ReadDeviceId() => Explained(Location, () =>
    {
        var path = PathOf("device-id");
        if (!File.Exists(path)) WriteNewDeviceId(path);

        // A new id would be a new account, so a damaged one is left for the player to restore.
        var id = File.ReadAllText(path).Trim();
        return id.Length == DeviceIdLength && id.All(char.IsAsciiHexDigit)
            ? id
            : throw new LaunchException($"The device id in {path} is damaged. Restore it, or delete it to start a new account.");
    });

    /// <summary>Keeps the lock and the folder that this start made, which a start refused before this takes away.</summary>
    public void Keep() => _kept = true;

    public void Dispose()
    {
        if (_kept || !_madeLock)
        {
            _lock.Dispose();
            return;
        }

        // Where the system lets it, the lock goes while it is still held, so that no other start takes hold of it in between.
        var lockPath = PathOf("lock");
        if (!OperatingSystem.IsWindows()) TryRemove(() => File.Delete(lockPath));
        _lock.Dispose();
        if (OperatingSystem.IsWindows()) TryRemove(() => File.Delete(lockPath));

        // Only while it is empty: what else it holds is the player's.
        if (_madeFolder) TryRemove(() => Directory.Delete(Location));
    }

    private string PathOf(string file) => Path.Combine(Location, file);

    private static void WriteNewDeviceId(string path)
    {
        var draft = path + ".new";
        try
        {
            using (var file = OpenAlone(draft, FileMode.Create))
            {
                using var writer = new StreamWriter(file) { AutoFlush = true };
                writer.WriteLine(RandomNumberGenerator.GetHexString(DeviceIdLength, lowercase: true));
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, path);
        }
        catch
        {
            TryRemove(() => File.Delete(draft));
            throw;
        }
    }

    private static FileStream OpenAlone(string path, FileMode mode)
    {
        var options = new FileStreamOptions { Mode = mode, Access = FileAccess.Write, Share = FileShare.None };
        if (!OperatingSystem.IsWindows()) options.UnixCreateMode = OwnerOnly;
        return new FileStream(path, options);
    }

    // The refusal that led here is what the player is to read, not a failure to tidy up after it.
    private static void TryRemove(Action remove)
    {
        try
        {
            remove();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static T Explained<T>(string folder, Func<T> access)
    {
        try
        {
            return access();
        }
        catch (IOException error) when (IsHeldElsewhere(error))
        {
            throw new LaunchException($"{Product.Name} is already running with the data folder {folder}.", error);
        }
        catch (IOException error) when (IsDiskFull(error))
        {
            throw LaunchException.DiskFull(folder, error);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The data folder {folder} cannot be used: {error.Message}", error);
        }
    }

    // EWOULDBLOCK on Linux and on macOS, and the sharing violation of Windows.
    private static bool IsHeldElsewhere(IOException error) => error.HResult is 11 or 35 or unchecked((int)0x80070020);

    // ENOSPC on Linux and on macOS, and the two full-disk errors of Windows.
    private static bool IsDiskFull(IOException error) => error.HResult is 28 or unchecked((int)0x80070070) or unchecked((int)0x80070027);
}
