namespace Redoubt.Engine.Visuals.Modelling;

/// <summary>One or more of the axes of a model.</summary>
public enum Axes
{
    None = 0,
    X = 1,
    Y = 2,
    Z = 4,
    XZ = X | Z,
}
