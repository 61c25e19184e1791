namespace Redoubt.Engine.Ui;

/// <summary>Cuts the children of its object to its rect, for drawing and for the pointer.</summary>
public sealed class Mask : Component
{
    [Authored] public float CornerRadius { get; set; }
}
