namespace Redoubt.Engine.Injection;

/// <summary>A service with start-up work, run in registration order once every entry point exists.</summary>
public interface IEntryPoint
{
    void Initialize();
}
