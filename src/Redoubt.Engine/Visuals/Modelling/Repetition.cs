namespace Redoubt.Engine.Visuals.Modelling;

/// <summary>Copies of a part in a row, or in a circle about the origin of the model or group.</summary>
public sealed class Repetition
{
    [Authored(Shorthand = true, Required = true)] public int Count { get; init; }

    /// <summary>From one copy to the next.</summary>
    [Authored] public Vector3 Step { get; init; }

    /// <summary>Degrees from one copy to the next. With no step and no turn the copies share a full circle about y.</summary>
    [Authored] public Vector3 Turn { get; init; }

    internal IEnumerable<Placement> Placements()
    {
        var turn = Step == default && Turn == default ? new Vector3(0, 360f / Count, 0) : Turn;
        return Enumerable.Range(0, Count).Select(i => new Placement(
            Matrix4x4.CreateFromQuaternion(Rotations.Euler(turn * i)) * Matrix4x4.CreateTranslation(Step * i)));
    }
}
