using Redoubt.Game.Units;

namespace Redoubt.Game.Battle;

/// <summary>The level's objective: the battle is won when it dies.</summary>
public sealed class MainTarget : Unit
{
    [Authored] private ICombatTarget _mainTarget = null!;

    public ICombatTarget MainTargetCombat => _mainTarget;
}
