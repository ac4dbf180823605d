namespace Pelda.Scene;

/// <summary>A load, running or done, which keeps its asset in memory until it is released.</summary>
public abstract class AssetHandle(Action? release)
{
    private Action? _release = release;

    /// <summary>Ends when the load does, and never fails.</summary>
    public abstract Task Completion { get; }

    /// <summary>The asset; absent while the load runs, and when it failed.</summary>
    public abstract object? Asset { get; }

    public bool IsDone => Completion.IsCompleted;

    public bool Succeeded => Asset is not null;

    /// <summary>Harmless to repeat.</summary>
    public void Release()
    {
        _release?.Invoke();
        _release = null;
    }
}

/// <inheritdoc/>
public sealed class AssetHandle<T> : AssetHandle where T : class
{
    internal AssetHandle(Task<T?> load, Action? release) : base(release) => Completion = load;

    public override Task<T?> Completion { get; }

    public override T? Asset => IsDone ? Completion.Result : null;
}
