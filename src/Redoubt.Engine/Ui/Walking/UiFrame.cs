namespace Redoubt.Engine.Ui.Walking;

/// <summary>What a walk down a canvas knows at one object: its rectangle, its way to the screen and its opacity.</summary>
internal readonly record struct UiFrame(Area Bounds, Matrix3x2 ToScreen, float Alpha)
{
    /// <summary>Steps down to a child. Only the part of its placement that lies in the canvas's plane counts.</summary>
    public Matrix3x2 ToScreenFrom(Transform child)
    {
        var (position, rotation, scale) = (child.LocalPosition, child.LocalRotation, child.LocalScale);
        var right = rotation.IsIdentity ? Vector3.UnitX : Vector3.Transform(Vector3.UnitX, rotation);
        var up = rotation.IsIdentity ? Vector3.UnitY : Vector3.Transform(Vector3.UnitY, rotation);
        return new Matrix3x2(right.X * scale.X, right.Y * scale.X, up.X * scale.Y, up.Y * scale.Y, position.X, position.Y)
            * ToScreen;
    }
}
