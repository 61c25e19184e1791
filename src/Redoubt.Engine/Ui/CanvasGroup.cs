namespace Redoubt.Engine.Ui;

/// <summary>Fades its object and everything below it as one. What has faded out entirely takes no pointer.</summary>
public sealed class CanvasGroup : Component
{
    [Authored] public float Alpha { get; set; } = 1;
}
