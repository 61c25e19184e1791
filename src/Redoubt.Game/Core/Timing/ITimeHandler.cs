namespace Redoubt.Game.Core.Timing;

/// <summary>Something that can be paused and slowed down.</summary>
public interface ITimeHandler
{
    void SetPaused(bool isPaused);

    void SetTimeScale(float timeScale);
}
