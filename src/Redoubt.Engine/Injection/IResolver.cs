namespace Redoubt.Engine.Injection;

/// <summary>The built container: hands out services and injects objects that it did not create.</summary>
public interface IResolver : IInjector
{
    T Resolve<T>()
        where T : class;

    /// <summary>Runs the action once start-up has injected everything: at once, unless start-up is still under way.</summary>
    void WhenReady(Action action);
}
