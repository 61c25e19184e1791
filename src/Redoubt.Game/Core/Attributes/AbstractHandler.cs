namespace Redoubt.Game.Core.Attributes;

/// <summary>A component with a switch of its own, apart from being enabled. Each handler decides what "off" stops.</summary>
public abstract class AbstractHandler : Component
{
    [Authored] public bool IsActive { get; private set; } = true;

    public virtual void Activate() => IsActive = true;

    public virtual void Deactivate() => IsActive = false;
}
