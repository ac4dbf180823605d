/*
 * Checks how DependencyService builds what it is asked for. Its constructor builds the
 * registrations that are not lazy in list order, and a factory that resolves another service has
 * that one built first. A class without a registration is built through one of its constructors,
 * with resolvers consulted for parameters. The tests fill _registrations before they make the
 * container, and Built notes the order in which factories finish.
 */
using System.Data;
using Pelda.Services;

namespace Pelda.Game.Tests;

public sealed class DependencyServiceTests
{
    private readonly List<IDependencyInfo> _registrations = [];
    private readonly List<string> _built = [];

    [Fact]
    public void Services_are_built_once_in_order_and_lazy_ones_on_request()
    {
        _registrations.Register(_ => Built("lazy"), isLazy: true);
        // Car stands before Motor in the list, but its factory asks for IMotor, so Motor is
        // finished first. When Motor's own turn comes it is not built again.
        _registrations.Register(service => Built(new Car(service.Resolve<IMotor>())));
        _registrations.Register<IMotor, Motor>(_ => Built(new Motor()));

        var container = new DependencyService(_registrations);
        Assert.Equal(["Motor", "Car"], _built);

        // A late registration does not replace the instance that Car already holds: Resolve still
        // returns that one.
        container.RegisterDependency(new DependencyInfo<Motor>(_ => new Motor()));
        Assert.Same(container.Resolve<Motor>(), container.Resolve<Car>().Motor);
        Assert.Equal("lazy", container.Resolve<string>());
        Assert.Equal(["Motor", "Car", "String"], _built);
    }

    [Fact]
    public void A_duplicate_is_refused_before_anything_is_built()
    {
        _registrations.Register<IMotor, Motor>(_ => Built(new Motor()));
        _registrations.Register<IMotor>(_ => Built(new Motor()));

        var error = Assert.Throws<DuplicateNameException>(() => new DependencyService(_registrations));

        Assert.Equal("IMotor already exists as a registered dependency", error.Message);
        // The names are checked before any factory runs, so the first registration, valid by
        // itself, was not built either.
        Assert.Empty(_built);
    }

    [Fact]
    public void An_unregistered_class_is_built_through_its_last_widest_constructor_and_the_first_resolver_that_answers()
    {
        var motor = new Motor();
        // The first resolver answers null and is passed over; the second answers for IMotor alone.
        var container = new DependencyService(
            [], [(_, _) => null, (_, type) => type == typeof(IMotor) ? new DependencyInfo<IMotor>(_ => motor) : null]);

        Assert.Same(motor, container.Resolve<Car>().Motor);
    }

    [Fact]
    public void What_cannot_be_built_says_why()
    {
        var container = new DependencyService([]);

        var missing = Assert.Throws<ArgumentException>(container.Resolve<Car>);
        Assert.Equal("Failed to auto-resolve Car", missing.Message);
        // An interface has no constructor to fall back on, so the inner exception names the
        // parameter type that stopped the build.
        Assert.Equal("Failed to resolve type IMotor", missing.InnerException?.Message);
        // The circle shows two levels down: Hen fails because of Egg, and Egg because Hen is
        // already being built.
        Assert.Equal(
            $"Detected circular dependency with type {typeof(Hen)} calling the same Resolve method",
            Assert.Throws<ArgumentException>(container.Resolve<Hen>).InnerException?.InnerException?.Message);
    }

    [Fact]
    public void A_failed_build_leaves_no_trace()
    {
        // The factory yields null once and a motor the second time. The second Resolve works only
        // if the failed attempt was neither kept nor left marked as being built.
        var answers = new Queue<Motor?>([null, new Motor()]);
        _registrations.Register(_ => answers.Dequeue(), isLazy: true);
        var container = new DependencyService(_registrations);

        var error = Assert.Throws<NullReferenceException>(container.Resolve<Motor>);
        Assert.Equal($"Created {typeof(Motor)} instance was null", error.Message);
        Assert.NotNull(container.Resolve<Motor>());
    }

    private T Built<T>(T instance)
    {
        // Notes the static type, so a string is listed as "String". The argument is complete
        // before this runs, which puts a dependency ahead of the service that needs it.
        _built.Add(typeof(T).Name);
        return instance;
    }

    private interface IMotor;

    private sealed class Motor : IMotor;

    /// <summary>
    /// The order of the constructors is part of the test. Two take one parameter and the later one
    /// wins; if the first were chosen, the Motor property would stay null.
    /// </summary>
    private sealed class Car
    {
        public Car(Motor spare) { }

        public Car(IMotor motor) => Motor = motor;

        public Car() { }

        public IMotor? Motor { get; }
    }

    private sealed record Hen(Egg Egg);

    private sealed record Egg(Hen Hen);
}
