namespace Redoubt.Engine.Loop;

/// <summary>Scaled and real time in seconds, as counted by the frames that the world was stepped through.</summary>
public sealed class Clock
{
    /// <summary>Scaled seconds from one fixed step to the next.</summary>
    public const float FixedDeltaTime = 0.02f;

    /// <summary>The most real time that one frame counts, so that a hitch never turns into a leap.</summary>
    public const float LongestFrame = 0.1f;

    /// <summary>Forgives the rounding in a sum of frames: sixty sixtieths make a second.</summary>
    internal const double Tolerance = 1e-6;

    private float _frameDeltaTime;
    private double _unsimulatedTime;

    /// <summary>Scaled seconds per real second. A change counts from the next frame.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>The frames per second that the window should hold.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>The number of the running frame, from 1.</summary>
    public long Frame { get; private set; }

    /// <summary>Scaled seconds since the world began.</summary>
    public double Time { get; private set; }

    /// <summary>Real seconds since the world began.</summary>
    public double RealTime { get; private set; }

    /// <summary>Scaled seconds that this frame lasts; inside a fixed step, that step's length.</summary>
    public float DeltaTime => IsInFixedStep ? FixedDeltaTime : _frameDeltaTime;

    /// <summary>Real seconds that this frame lasts.</summary>
    public float RealDeltaTime { get; private set; }

    public bool IsInFixedStep { get; private set; }

    /// <summary>How far the frame has come from the last fixed step to the next, from 0 to 1.</summary>
    public float FixedStepFraction => Scalars.Clamp01((float)(_unsimulatedTime / FixedDeltaTime));

    internal void BeginFrame(float realSeconds)
    {
        Frame++;
        RealDeltaTime = Math.Clamp(realSeconds, 0, LongestFrame);
        _frameDeltaTime = RealDeltaTime * MathF.Max(TimeScale, 0);
        RealTime += RealDeltaTime;
        Time += _frameDeltaTime;
        _unsimulatedTime += _frameDeltaTime;
    }

    internal bool NextFixedStep()
    {
        IsInFixedStep = _unsimulatedTime + Tolerance >= FixedDeltaTime;
        if (IsInFixedStep)
        {
            _unsimulatedTime -= FixedDeltaTime;
        }

        return IsInFixedStep;
    }
}
