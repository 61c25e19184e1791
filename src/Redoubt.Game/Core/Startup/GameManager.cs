using Redoubt.Engine.Injection;

namespace Redoubt.Game.Core.Startup;

/// <summary>Tells managers when the application quits or pauses. What they save then is on the disk straight after.</summary>
public sealed class GameManager : IEntryPoint, IDisposable
{
    private GameEventsProvider _gameEventsProvider = null!;

    public event Action? OnGameQuit;

    /// <summary>Raised for a pause and for a resume alike.</summary>
    public event Action? OnGamePause;

    [Inject]
    public void Construct(GameEventsProvider gameEventsProvider)
    {
        _gameEventsProvider = gameEventsProvider;
        _gameEventsProvider.OnQuitApplication += RelayQuit;
        _gameEventsProvider.OnPauseApplication += RelayPause;
    }

    public void Initialize() => World.Current.Log.Info("Game Manager Installed");

    public void Dispose()
    {
        _gameEventsProvider.OnQuitApplication -= RelayQuit;
        _gameEventsProvider.OnPauseApplication -= RelayPause;
    }

    private void RelayQuit() => OnGameQuit?.Invoke();

    private void RelayPause() => OnGamePause?.Invoke();
}
