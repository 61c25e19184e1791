namespace Redoubt.Game.Battle;

/// <summary>Follows one battle from its start to victory or defeat.</summary>
public sealed class LevelController : Component
{
    [Authored] public MainTarget MainTarget { get; private set; } = null!;

    /// <summary>True from the moment the level is lost.</summary>
    public bool IsLevelEndByLoose { get; private set; }
}
