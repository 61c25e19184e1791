namespace Redoubt.Engine.Injection;

/// <summary>A service whose start-up work needs every <see cref="IEntryPoint"/> to be initialized.</summary>
public interface ILateEntryPoint
{
    void PostInitialize();
}
