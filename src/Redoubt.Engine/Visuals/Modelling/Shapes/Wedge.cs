namespace Redoubt.Engine.Visuals.Modelling.Shapes;

/// <summary>A ramp that is high at the back and runs down to its front edge, at +z.</summary>
public sealed class Wedge : Extruded
{
    private protected override (Vector3[] Bottom, Vector3[] Top) Outlines(Vector3 size)
    {
        var half = size / 2;
        return (Side(-half.X), Side(half.X));

        Vector3[] Side(float x) => [new(x, -half.Y, half.Z), new(x, -half.Y, -half.Z), new(x, half.Y, -half.Z)];
    }
}
