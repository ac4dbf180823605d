namespace Pelda.Services;

/// <summary>A registration: how the container makes the instance of one type.</summary>
public interface IDependencyInfo
{
    Func<IDependencyService, object?> Factory { get; }

    Type Type { get; }

    /// <summary>Whether the instance waits for its first request instead of being built with the container.</summary>
    bool IsLazy { get; }
}

/// <inheritdoc cref="IDependencyInfo"/>
public class DependencyInfo(Type type, Func<IDependencyService, object?> factory, bool isLazy = false) : IDependencyInfo
{
    public Func<IDependencyService, object?> Factory { get; } = factory ?? throw new NullReferenceException();

    public Type Type { get; } = type ?? throw new NullReferenceException();

    public bool IsLazy { get; } = isLazy;
}

/// <summary>The registration of <typeparamref name="T"/>.</summary>
public sealed class DependencyInfo<T>(Func<IDependencyService, T> factory, bool isLazy = false)
    : DependencyInfo(typeof(T), service => factory(service), isLazy);
