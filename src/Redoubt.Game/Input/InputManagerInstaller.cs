using Redoubt.Engine.Injection;

namespace Redoubt.Game.Input;

/// <summary>Registers the touch input manager.</summary>
public sealed class InputManagerInstaller : IInstaller
{
    public void Install(ServiceRegistry registry) => registry.AddEntryPoint<InputManager>();
}
