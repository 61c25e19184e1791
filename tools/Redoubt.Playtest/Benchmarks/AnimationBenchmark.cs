/*
 * Stages a number of soldier bodies of four kinds and drives their animation controllers from the
 * frame number alone. Stage builds them once and returns the action that sets their speed, layer
 * weight and triggers, so the same frames give the same inputs.
 */
using Redoubt.Game.Combat.Animations;
using Redoubt.Game.Units.Animations;

namespace Redoubt.Playtest.Benchmarks;

/// <summary>
/// Bare soldier bodies that keep changing pace, stance and action, so that they spend much of their time in blends.
/// </summary>
internal sealed class AnimationBenchmark() : SimulationBenchmark(
    "animation", "Animates soldiers that run, stop and attack, with nothing else in the world", 50, 200, 800)
{
    private const int FramesPerAttack = 50;
    private const int FramesPerStance = 200;

    /// <summary>
    /// The trigger is the one set on that body; soldier i takes entry i modulo the length, both
    /// when made and when triggered.
    /// </summary>
    private static readonly (string Body, string Trigger)[] Kinds =
        [("infantry", "Attack"), ("rifleman", "Shoot"), ("grenadier", "Throw"), ("commando", "Attack")];

    protected override Action Stage(World world, int size)
    {
        var soldiers = Enumerable.Range(0, size)
            .Select(i => world.Catalog.Load<Template>($"templates/bodies/{Kinds[i % Kinds.Length].Body}").Instantiate())
            .Select(body => body.AddComponent<Bystander>().GetComponent<AnimationsController>()!)
            .ToArray();
        return () =>
        {
            for (var i = 0; i < soldiers.Length; i++)
            {
                // Each soldier runs 7 frames ahead of the one before, so that they do not all
                // change at once.
                var frame = world.Clock.Frame + (i * 7);
                // Frames 0 to 199 are spent fighting, 200 to 399 moving, and so on in turn.
                var isFighting = frame / FramesPerStance % 2 == 0;
                soldiers[i].SetValue("Speed", isFighting ? 0 : MathF.Abs(MathF.Sin(frame * 0.02f)));
                if (frame % FramesPerStance == 0)
                {
                    soldiers[i].SetWeight(1, isFighting ? 1 : 0);
                }

                // A fighting stance holds four attacks, at its frames 0, 50, 100 and 150.
                if (isFighting && frame % FramesPerAttack == 0)
                {
                    soldiers[i].SetTrigger(Kinds[i % Kinds.Length].Trigger);
                }
            }
        };
    }

    /// <summary>Takes the call that a whole unit's <see cref="AnimationDelayEffectAttributeHandler"/> would.</summary>
    private sealed class Bystander : Component
    {
        public void TriggerRemoveDelayAttribute()
        {
        }
    }
}
