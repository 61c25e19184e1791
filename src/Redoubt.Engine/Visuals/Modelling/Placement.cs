namespace Redoubt.Engine.Visuals.Modelling;

/// <summary>Where one copy of a part goes, and how bright it is.</summary>
internal readonly record struct Placement(Matrix4x4 Matrix, float Tone = 1)
{
    public Placement Then(Placement outer) => new(Matrix * outer.Matrix, Tone * outer.Tone);
}
