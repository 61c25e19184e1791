namespace Redoubt.Game.Core.Startup;

/// <summary>Passes the engine's quit and pause notices on to the game.</summary>
public sealed class GameEventsProvider : Component
{
    public event Action? OnQuitApplication;

    /// <summary>Raised for a pause and for a resume alike.</summary>
    public event Action? OnPauseApplication;

    protected override void HandleCreated()
    {
        SceneObject.KeepAcrossScenes();
        World.OnQuit += RelayQuit;
        World.OnPauseChanged += RelayPause;
    }

    protected override void HandleDestroyed()
    {
        World.OnQuit -= RelayQuit;
        World.OnPauseChanged -= RelayPause;
    }

    private void RelayQuit() => OnQuitApplication?.Invoke();

    private void RelayPause(bool isPaused) => OnPauseApplication?.Invoke();
}
