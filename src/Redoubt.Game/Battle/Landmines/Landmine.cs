using Redoubt.Game.Core.Assets;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;

namespace Redoubt.Game.Battle.Landmines;

/// <summary>
/// The pooled body of a mine or a shell. One that dies is switched off soon after, so its fuse has to be quicker.
/// </summary>
public class Landmine : PooledBehaviour
{
    private const float SecondsAfterDeath = 0.5f;

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        this.WhenEffectAdded<DeathAttribute>(this, () => HandleDeath().Forget());
    }

    private async Flow HandleDeath()
    {
        await Wait.Seconds(SecondsAfterDeath);
        SceneObject.SetActive(false);
    }
}
