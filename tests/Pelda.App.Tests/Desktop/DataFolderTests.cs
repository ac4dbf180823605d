/*
 * Checks how DataFolder claims a save folder, keeps its device id and cleans up after a start that
 * fails. Open takes the lock and Dispose gives it up; Keep, called in between, makes the lock and
 * folder stay. Tests compare what is left on disk through Entries, and DeviceIdOf plays one
 * complete start that reads the id.
 */
using Pelda.Desktop;

namespace Pelda.App.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void One_instance_holds_the_folder_at_a_time()
    {
        using (DataFolder.Open(_folder.Location))
            Assert.Contains("already running", Assert.Throws<LaunchException>(() => DataFolder.Open(_folder.Location)).Message);

        // Opening once more proves that disposing released the folder.
        DataFolder.Open(_folder.Location).Dispose();
    }

    [Fact]
    public void A_folder_that_cannot_be_made_is_refused()
    {
        File.WriteAllText(_folder.PathOf("file"), "");

        Assert.Contains("cannot be used", Assert.Throws<LaunchException>(() => DataFolder.Open(_folder.PathOf("file"))).Message);
    }

    [Fact]
    public void Each_folder_keeps_a_device_id_of_its_own_that_only_the_owner_can_read()
    {
        var id = DeviceIdOf("first");

        // The folder was closed in between, so an equal id must have come from disk.
        Assert.Equal(id, DeviceIdOf("first"));
        Assert.NotEqual(id, DeviceIdOf("second"));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(_folder.PathOf("first/device-id")));
    }

    [Fact]
    public void A_damaged_device_id_never_becomes_a_new_account()
    {
        File.WriteAllText(_folder.PathOf("device-id"), "7f3a");

        Assert.Contains("damaged", Assert.Throws<LaunchException>(() => DeviceIdOf("")).Message);
        Assert.Equal("7f3a", File.ReadAllText(_folder.PathOf("device-id")));
    }

    [Fact]
    public void A_device_id_that_cannot_be_written_leaves_no_draft_behind()
    {
        // A directory in the id's place can be neither read nor replaced as a file. The lock is
        // still listed below because the folder is open.
        Directory.CreateDirectory(_folder.PathOf("device-id"));
        using var folder = DataFolder.Open(_folder.Location);

        Assert.Contains("cannot be used", Assert.Throws<LaunchException>(folder.ReadDeviceId).Message);
        Assert.Equal("device-id lock", Entries());
    }

    [Fact]
    public void A_disk_that_is_full_at_a_first_start_is_told_so_and_left_without_a_draft()
    {
        // Every write to the device that Linux keeps for it finds no room, as on a full disk.
        Assert.SkipUnless(OperatingSystem.IsLinux() && File.Exists("/dev/full"), "It plays a full disk with Linux's /dev/full.");
        using var folder = DataFolder.Open(_folder.Location);
        // The link stands where the draft of the id is written, so this depends on the draft's
        // name being device-id.new. The link itself has to be gone afterwards.
        File.CreateSymbolicLink(_folder.PathOf("device-id.new"), "/dev/full");

        Assert.StartsWith("The disk is full", Assert.Throws<LaunchException>(folder.ReadDeviceId).Message);
        Assert.Equal("lock", Entries());
    }

    [Theory]
    [InlineData("a first start", "")]
    [InlineData("a first start that made the device id", "save save/device-id")]
    [InlineData("a folder without its lock", "save")]
    [InlineData("a folder with its lock", "save save/lock")]
    [InlineData("a start that got through", "save save/lock")]
    public void A_refused_start_takes_away_only_the_lock_and_the_empty_folder_that_it_made(string what, string left)
    {
        // The wording of each case picks its steps through StartsWith and EndsWith, so rewording
        // one can change what it tests. With "a folder without its lock", save exists beforehand
        // and stays while the new lock goes; with "a first start", both are new and both go.
        var path = _folder.PathOf("save");
        if (what.StartsWith("a folder")) Directory.CreateDirectory(path);
        if (what.EndsWith("with its lock")) File.WriteAllBytes(Path.Combine(path, "lock"), []);

        using (var folder = DataFolder.Open(path))
        {
            if (what.EndsWith("the device id")) folder.ReadDeviceId();
            if (what.EndsWith("got through")) folder.Keep();
        }

        Assert.Equal(left, Entries());
    }

    /// <summary>
    /// Relative paths, forward slashes and ordinal order give the same string on each system, such
    /// as "save save/lock".
    /// </summary>
    private string Entries() => string.Join(' ', Directory
        .GetFileSystemEntries(_folder.Location, "*", SearchOption.AllDirectories)
        .Select(entry => Path.GetRelativePath(_folder.Location, entry).Replace('\\', '/'))
        .Order(StringComparer.Ordinal));

    /// <summary>
    /// Keep is not called, so the lock goes on return, while the id file keeps its folder from
    /// being removed as empty.
    /// </summary>
    private string DeviceIdOf(string name)
    {
        using var folder = DataFolder.Open(_folder.PathOf(name));
        return folder.ReadDeviceId();
    }
}
