using Pelda.Platform;
using Pelda.Scene;

namespace Pelda.Desktop;

/// <summary>Puts a first scene on an empty stage, and gives whatever must be closed after that scene is gone.</summary>
public delegate IDisposable? SceneOpener(Stage stage, LaunchOptions options);

/// <summary>
/// One run of the game in the frames of a loop, on the current machine. The window, the tests and the benchmark all run it this
/// way; they only differ in who steps the loop, reports to <see cref="Stage.Input"/> and draws.
/// </summary>
public sealed class GameHost : IDisposable
{
    private static readonly TimeSpan PauseAfterFailedSave = TimeSpan.FromSeconds(5);

    private readonly IKeyValueStore _store = Machine.Current.Store;
    private readonly IDisposable _crashReporting = Machine.Current.Crashes.Listen();
    private readonly IDisposable? _sceneResources;
    private readonly IDisposable _saveHook;
    private readonly FrameLoop _loop;
    private TimeSpan _nextSave;
    private bool _toldOfFullDisk;
    private TimeSpan _fullSince;

    public GameHost(FrameLoop loop, LaunchOptions options, SceneOpener openScene)
    {
        Stage = new(_loop = loop);

        // A flush that writes has work, so that what it finds, such as a full disk, is looked at in the next frame.
        _saveHook = loop.On(FramePhase.Flush, SaveChanges, () => _store.HasChanges ? _nextSave : TimeSpan.MaxValue);
        try
        {
            _sceneResources = openScene(Stage, options);
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public Stage Stage { get; }

    /// <summary>
    /// Whether the program may end now that the player closes it. While changes wait for room on the disk, the game is asked
    /// in their place, and quits if they let the changes go.
    /// </summary>
    public bool MayClose()
    {
        Save();
        if (!_store.IsFull || Machine.Current.Application.AskBeforeClosing is not { } ask) return true;

        _loop.Post(ask);
        return false;
    }

    /// <summary>Saves once more, and says what is lost if the disk is still full.</summary>
    public void Dispose()
    {
        _saveHook.Dispose();
        Stage.Dispose();
        _crashReporting.Dispose();
        using (_sceneResources)
        {
            _store.Flush();
            if (_store.IsFull) Machine.Current.Console.Error(WhatIsLost());
        }
    }

    // Every frame, which also covers what the game writes on losing the focus, so nothing is left to write between frames
    // but what waits for the pause after a failed save. A failing disk is reported now and then; a full one once, as the
    // game tells the player of it.
    private void SaveChanges()
    {
        if (Clock.Elapsed < _nextSave) return;
        Save();
    }

    private void Save()
    {
        try
        {
            _store.Flush();
        }
        catch (IOException error)
        {
            _nextSave = Clock.Elapsed + PauseAfterFailedSave;
            Machine.Current.Console.Error(error.Message);
        }

        if (_store.IsFull) _nextSave = Clock.Elapsed + PauseAfterFailedSave;
        if (_toldOfFullDisk == _store.IsFull) return;
        _toldOfFullDisk = _store.IsFull;
        _fullSince = Clock.Elapsed;
        if (_store.IsFull) Machine.Current.Console.Warning("The disk is full, so the game cannot save. It saves again once there is room.");
        else Machine.Current.Console.Log("There is room on the disk again, and the game is saved.");
    }

    // Every frame saved until the first that found the disk full, so what waits is what the player did since then.
    private string WhatIsLost()
    {
        var since = _toldOfFullDisk ? _fullSince : Clock.Elapsed;
        var minutes = (int)Math.Ceiling(Math.Max(1, (Clock.Elapsed - since).TotalMinutes));
        var span = minutes == 1 ? "minute" : $"{minutes} minutes";
        return $"The disk is still full, so what was done in the game in its last {span} is not saved, and is lost.";
    }
}
