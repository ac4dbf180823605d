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

    private string DeviceIdOf(string name)
    {
        using var folder = DataFolder.Open(_folder.PathOf(name));
        return folder.ReadDeviceId();
    }
}
