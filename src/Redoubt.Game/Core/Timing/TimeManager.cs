using Redoubt.Engine.Injection;

namespace Redoubt.Game.Core.Timing;

/// <summary>The one place that changes the speed of game time.</summary>
public sealed class TimeManager : ITimeHandler, IEntryPoint
{
    private readonly List<ITimeHandler> _handlers = [];

    public bool IsPaused { get; private set; }

    public void Initialize() => IsPaused = false;

    public void SetTimeScale(float timeScale) => World.Current.Clock.TimeScale = timeScale;

    /// <summary>Tells the registered handlers. Game time runs on.</summary>
    public void SetPaused(bool isPaused)
    {
        IsPaused = isPaused;
        _handlers.ForEach(handler => handler.SetPaused(isPaused));
    }

    public void Register(ITimeHandler handler) => _handlers.Add(handler);

    public void UnRegister(ITimeHandler handler) => _handlers.Remove(handler);
}
