namespace Redoubt.Game.Units.Animations;

/// <summary>An authored step of a unit's presentation.</summary>
public interface IAnimationBehaviour
{
    /// <summary>True while the step plays.</summary>
    bool IsActive { get; }

    Flow<bool> Play();
}
