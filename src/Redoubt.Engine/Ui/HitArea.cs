namespace Redoubt.Engine.Ui;

/// <summary>Lets ray casts find its object's rect. Pictures and labels alone never stop a pointer.</summary>
public sealed class HitArea : Component
{
    /// <summary>How far outside the rect a finger still hits.</summary>
    [Authored] public float Margin { get; set; }
}
