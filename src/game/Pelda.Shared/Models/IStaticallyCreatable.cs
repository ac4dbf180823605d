using System.Runtime.CompilerServices;

namespace Pelda.Shared;

/// <summary>A type that generic code can construct from one argument, through a factory set by its static constructor.</summary>
/// <example><code>static Wallet() => IStaticallyCreatable&lt;Wallet, int&gt;.Factory = coins => new(coins);</code></example>
public interface IStaticallyCreatable<TThis, TParam1>
{
    static Func<TParam1, TThis> Factory
    {
        get => FactorySlot<TThis, Func<TParam1, TThis>>.Factory;
        protected set => FactorySlot<TThis, Func<TParam1, TThis>>.Factory = value;
    }
}

/// <summary>As <see cref="IStaticallyCreatable{TThis, TParam1}"/>, with two arguments.</summary>
public interface IStaticallyCreatable<TThis, TParam1, TParam2>
{
    static Func<TParam1, TParam2, TThis> Factory
    {
        get => FactorySlot<TThis, Func<TParam1, TParam2, TThis>>.Factory;
        protected set => FactorySlot<TThis, Func<TParam1, TParam2, TThis>>.Factory = value;
    }
}

/// <summary>As <see cref="IStaticallyCreatable{TThis, TParam1}"/>, with three arguments.</summary>
public interface IStaticallyCreatable<TThis, TParam1, TParam2, TParam3>
{
    static Func<TParam1, TParam2, TParam3, TThis> Factory
    {
        get => FactorySlot<TThis, Func<TParam1, TParam2, TParam3, TThis>>.Factory;
        protected set => FactorySlot<TThis, Func<TParam1, TParam2, TParam3, TThis>>.Factory = value;
    }
}

/// <summary>Holds one factory of a type, and runs the type's static constructor to have it set.</summary>
file static class FactorySlot<TThis, TFactory> where TFactory : Delegate
{
    private static TFactory? _factory;

    public static TFactory Factory
    {
        get
        {
            if (_factory is null) RuntimeHelpers.RunClassConstructor(typeof(TThis).TypeHandle);
            return _factory ?? throw new InvalidOperationException(
                $"Factory was not set in {typeof(TThis).Name} static ctor - please add it see comment for example code");
        }
        set => _factory = value;
    }
}
