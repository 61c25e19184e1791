using Redoubt.Engine.Visuals;
using Redoubt.Game.Combat.Effects;
using Redoubt.Game.Core.Assets;

namespace Redoubt.Game.Tests.Combat;

public class EffectTests
{
    [Fact]
    public void Warming_up_fills_the_pool_and_a_blast_returns_to_it_when_it_has_played()
    {
        using var game = new TestGame(TestGame.EmptyMission, ("warm-up", """
            components: [ !EffectsPrewarmController { tempContainer: ., effectToPrewarmTimes: { templates/effects/blast: 3 } } ]
            """));
        var warmed = game.Instantiate("warm-up");
        game.Step(2);
        Assert.Equal([false, false, false], warmed.Transform.Children.Select(child => child.SceneObject.IsActive));

        var contract = new CatalogInstantiateContract<VfxVisualEffect>("templates/effects/blast");
        var blast = game.Finish(game.Get<AssetsManager>().GetAsset(contract))!;
        Assert.Equal(0, contract.ReferencesCount);
        Assert.False(blast.GetComponent<ParticleEmitter>()!.IsPlaying);

        blast.InitEffect(Vector3.One);
        game.Run(0.5f);
        Assert.True(blast.SceneObject.IsActive);
        game.RunUntil(() => !blast.SceneObject.IsActive, seconds: 6);
    }
}
