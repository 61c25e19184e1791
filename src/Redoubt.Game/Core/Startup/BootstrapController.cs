namespace Redoubt.Game.Core.Startup;

/// <summary>Sets the frame rate and builds the game scope.</summary>
public sealed class BootstrapController : Component
{
    [Authored] private GameScope _gameScope = null!;
    [Authored(Required = true)] private int _targetFps;

    protected override void HandleStarted()
    {
        Clock.TargetFrameRate = _targetFps;
        _gameScope.Build();
    }
}
