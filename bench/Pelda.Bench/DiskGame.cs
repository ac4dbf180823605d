using Pelda.Desktop;
using Pelda.Testing;

namespace Pelda.Bench;

/// <summary>The real game on virtual time, which saves to a real file as the window's game does.</summary>
internal sealed class DiskGame : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly SqliteKeyValueStore _saves;

    public DiskGame(LaunchOptions? options = null)
    {
        _saves = SqliteKeyValueStore.Open(_folder.PathOf("device.db"), new RecordingConsole());
        Game = TestGame.Start(options, machine: new() { SaveFile = _saves });
    }

    public TestGame Game { get; }

    public void Dispose()
    {
        Game.Dispose();
        _saves.Dispose();
        _folder.Dispose();
    }
}
