using System.Reflection;
using Pelda.Services;
using Pelda.Services.Engine;

namespace Pelda.Game.Tests.Framework;

/// <summary>What a service is given, over an empty database and analytics that only remember their events.</summary>
internal sealed class TestServices
{
    public TestServices()
    {
        var logger = new PeldaLogger();
        Database = new(logger);
        Analytics = new([], default, logger, Database, Unused<ISavingService>(), forceAlwaysCollectAnalytics: true);
        Dependencies = new("1.0.0", Database, new InMemoryCache(logger), logger, Analytics);
    }

    public InMemoryDatabase Database { get; }
    public AnalyticsAggregationService Analytics { get; }
    public ServiceDependencies Dependencies { get; }

    /// <summary>A collaborator that a constructor asks for, and that throws if it is ever called.</summary>
    public static T Unused<T>() where T : class => DispatchProxy.Create<T, Tripwire>();

    private class Tripwire : DispatchProxy
    {
        protected override object Invoke(MethodInfo? method, object?[]? arguments) =>
            throw new InvalidOperationException($"{method?.Name} was not expected to be called.");
    }
}
