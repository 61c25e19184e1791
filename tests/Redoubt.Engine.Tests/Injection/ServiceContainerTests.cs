/*
 * Checks the order in which ServiceContainer starts, injects and disposes services, and the errors
 * for unfit parameters and missing services. The nested classes write a word into the shared trace
 * list when the container calls them; the test's constructor registers that list, so they receive
 * it by injection. The order of words in the trace is then the order of the calls.
 */
using System.Diagnostics.CodeAnalysis;

using Redoubt.Engine.Injection;

namespace Redoubt.Engine.Tests.Injection;

public sealed class ServiceContainerTests : IDisposable
{
    private readonly TestWorld _test = new();
    private readonly ServiceRegistry _registry = new();
    private readonly List<string> _trace = [];

    public ServiceContainerTests() => _registry.AddInstance(_trace);

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Entry_points_start_in_registration_order_and_one_that_fails_stops_no_other()
    {
        _registry.AddEntryPoint<Late>();
        _registry.AddEntryPoint<Needy>();
        _registry.AddEntryPoint<Failing>();
        _registry.AddEntryPoint<Named>().WithParameter("name", "needed").WithParameter("suffix", "!");
        var container = new ServiceContainer(_registry);

        container.WhenReady(() => _trace.Add("ready"));
        container.Start([new Derived()]);
        container.WhenReady(() => _trace.Add("at once"));
        Assert.Same(container.Resolve<Named>(), container.Resolve<Needy>().Needed);
        container.Dispose();

        _test.ExpectError("cannot start");
        // Late is registered first but runs after the Initialize calls, and Failing leaves only a
        // logged error. The object given to Start is injected next, then the waiting callback
        // runs; one added after Start runs immediately.
        Assert.Equal(["needy", "needed!", "late", "base", "override", "derived", "ready", "at once", "disposed"], _trace);
    }

    [Theory]
    [InlineData("nmae", "text")]
    [InlineData("name", 7)]
    public void A_named_parameter_that_fits_nothing_is_an_error(string name, object value)
    {
        // The error comes at registration, before a container exists, for a misspelt name and for
        // a value of the wrong type alike.
        var error = Assert.Throws<ArgumentException>(() => _registry.AddSingle<Named>().WithParameter(name, value));

        Assert.Contains($"Named has no parameter \"{name}\"", error.Message);
    }

    [Fact]
    public void A_missing_service_is_reported_with_the_method_that_needs_it()
    {
        using var container = new ServiceContainer(new ServiceRegistry());

        var error = Assert.Throws<InvalidOperationException>(() => container.Inject(new Derived()));

        Assert.Contains("Derived.First needs", error.Message);
    }

    /// <summary>
    /// Takes name through the constructor and suffix through the injected method, so that a named
    /// parameter is tried in both places.
    /// </summary>
    private sealed class Named(List<string> trace, string name) : IEntryPoint, IDisposable
    {
        private string _suffix = "";

        [Inject]
        public void Construct(string suffix) => _suffix = suffix;

        public void Initialize() => trace.Add(name + _suffix);

        public void Dispose() => trace.Add("disposed");
    }

    private sealed class Needy(List<string> trace, Named needed) : IEntryPoint
    {
        public Named Needed => needed;

        public void Initialize() => trace.Add("needy");
    }

    private sealed class Failing : IEntryPoint
    {
        public void Initialize() => throw new InvalidOperationException("cannot start");
    }

    private sealed class Late(List<string> trace) : ILateEntryPoint
    {
        public void PostInitialize() => trace.Add("late");
    }

    private class Base
    {
        /// <summary>
        /// Reflecting on a derived type does not return the private methods of its base, so the
        /// container has to walk up the hierarchy to find this one.
        /// </summary>
        [Inject]
        [SuppressMessage(
            "Style", "IDE0051", Justification = "The container finds it; a private injection step is the case under test.")]
        private void First(List<string> trace) => trace.Add("base");

        /// <summary>
        /// This word would appear only if the override were bypassed; the trace expects "override"
        /// once, before "derived".
        /// </summary>
        [Inject]
        protected virtual void Second(List<string> trace) => trace.Add("overridden");
    }

    private sealed class Derived : Base
    {
        [Inject]
        public void Construct(List<string> trace) => trace.Add("derived");

        [Inject]
        protected override void Second(List<string> trace) => trace.Add("override");
    }
}
