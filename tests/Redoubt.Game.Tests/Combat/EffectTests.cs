/*
 * Checks two effects that depend on pooling or on movement. The first test fills a pool with
 * blasts, takes one out through the assets manager and follows it until it switches itself off.
 * The second drives a vehicle in a bare TestWorld and compares the shift of its track stripes with
 * the distance covered.
 */
using Redoubt.Engine.Navigation;
using Redoubt.Engine.Visuals;
using Redoubt.Engine.Visuals.Particles;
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
        // A blast from the pool stays still until InitEffect places and starts it.
        Assert.False(blast.GetComponent<ParticleEmitter>()!.IsPlaying);

        blast.InitEffect(Vector3.One);
        game.Run(0.5f);
        Assert.True(blast.SceneObject.IsActive);
        game.RunUntil(() => !blast.SceneObject.IsActive, seconds: 6);
    }

    [Theory]
    [InlineData(20, 1)]
    [InlineData(144, 1)]
    [InlineData(60, 0.25f)]
    public void Tracks_run_with_their_vehicle_at_any_frame_rate_and_in_slow_motion(int framesPerSecond, float timeScale)
    {
        using var test = new TestWorld(
            ("ground", "components: [ !WalkableArea { size: [60, 60] } ]"),
            ("tank", """
                components:
                  - !NavigationAgent { speed: 2 }
                  - !DriveCaterpillarEffect { agent: ., renderers: [ Track ] }
                children: { Track: { components: [ !MeshRenderer {} ] } }
                """));
        test.Instantiate("ground");
        var tank = test.Instantiate("tank", new Vector3(-20, 0, 0));
        // The goal is 40 units off, and four seconds at speed 2 cover at most 8, so the tank
        // doesn't slow down for its arrival.
        tank.GetComponent<NavigationAgent>()!.Destination = new Vector3(20, 0, 0);
        test.World.Clock.TimeScale = timeScale;

        // Four real seconds at whatever frame rate, such as 80 steps of 0.05. At a time scale of
        // 0.25 that is one second of game time.
        test.Step(framesPerSecond * 4, 1f / framesPerSecond);

        // Four real seconds, nearly all of them at full speed.
        var driven = tank.Transform.Position.X + 20;
        var stripes = tank.Transform.Find("Track")!.SceneObject.GetComponent<MeshRenderer>()!.StripeOffset;
        // Distance over speed gives the game seconds driven, with 0.15 allowed for getting under
        // way.
        Assert.Equal(4 * timeScale, driven / 2, 0.15f);
        Assert.Equal(driven / 2, stripes, 0.05f);
    }
}
