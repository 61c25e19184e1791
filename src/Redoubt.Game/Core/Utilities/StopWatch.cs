namespace Redoubt.Game.Core.Utilities;

/// <summary>Adds up the time that it is given while it is active.</summary>
public sealed class StopWatch(float time, bool isActive)
{
    public float Time { get; private set; } = time;

    public bool IsActive { get; private set; } = isActive;

    public void Start() => IsActive = true;

    public void Stop() => IsActive = false;

    public void Tick(float seconds)
    {
        if (IsActive)
        {
            Time += seconds;
        }
    }

    /// <summary>Whether at least this much time has been added up.</summary>
    public bool Check(float seconds) => Time >= seconds;

    public void Reset() => Time = 0;
}
