using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Assets;

namespace Redoubt.Game.Combat.Effects;

/// <summary>
/// Fills the effect pools when a level opens, so that the first blast of a battle does not pay for making them.
/// </summary>
public sealed class EffectsPrewarmController : Component
{
    [Authored] private OrderedDictionary<CatalogInstantiateContract<VisualEffect>, int> _effectToPrewarmTimes = [];
    [Authored] private Transform? _tempContainer;

    private AssetsManager _assetsManager = null!;

    [Inject]
    public void Construct(AssetsManager assetsManager) => _assetsManager = assetsManager;

    protected override void HandleStarted() => Prewarm().Forget();

    private async Flow Prewarm()
    {
        // All are held before any is let go, or the pool would hand out its one instance over and over.
        List<VisualEffect?> effects = [];
        foreach (var (contract, count) in _effectToPrewarmTimes)
        {
            for (var i = 0; i < count; i++)
            {
                effects.Add(await _assetsManager.GetAsset(contract, _tempContainer));
                _assetsManager.EnqueueContract(contract);
            }
        }

        effects.ForEach(static effect => effect?.SceneObject.SetActive(false));
    }
}
