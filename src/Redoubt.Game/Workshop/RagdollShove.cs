using Redoubt.Game.Units.Ragdolls;

namespace Redoubt.Game.Workshop;

/// <summary>Knocks a ragdoll over, onto its back and onto its face in turn.</summary>
public sealed class RagdollShove : Component
{
    [Authored] private RagdollController _ragdoll = null!;
    [Authored] private Transform _point = null!;
    [Authored] private float _force = 10;

    private bool _isFromBehind;

    public void Shove()
    {
        _ragdoll.Hit(_point.Position, _ragdoll.Transform.Forward * (_isFromBehind ? 1 : -1), _force, radius: 0).Forget();
        _isFromBehind = !_isFromBehind;
    }
}
