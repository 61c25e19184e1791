namespace Redoubt.Engine.Animation;

/// <summary>
/// A component that plays clips on its object's tree, in the frame's animation step. The step has two halves: working out
/// the pose, which many objects may do side by side, and then, one object at a time, showing it and making the calls that
/// came due.
/// </summary>
public abstract class Animated : Component
{
    /// <summary>Plays at full speed whatever the time scale.</summary>
    [Authored] private bool _realTime;

    private readonly List<Action> _dueCalls = [];

    // Held here so that a step need not go through the scene object to the world.
    private Clock _clock = null!;

    /// <summary>The first half: it reads and writes nothing but this object's own state, and may run on any thread.</summary>
    internal void AdvanceAnimation() => Advance(_realTime ? _clock.RealDeltaTime : _clock.DeltaTime, _dueCalls);

    /// <summary>The second half, on the frame's thread.</summary>
    internal void ShowAnimation()
    {
        ShowPose();
        if (_dueCalls.Count == 0)
        {
            return;
        }

        // The pose is already shown, so a shot leaves the muzzle where the player sees it.
        var enabling = Enabling;
        for (var i = 0; i < _dueCalls.Count && IsActiveAndEnabled && Enabling == enabling; i++)
        {
            World.Log.Guard(_dueCalls[i], static call => call());
        }

        _dueCalls.Clear();
    }

    /// <summary>Forgets the calls of a first half whose second half will not come.</summary>
    internal void DropAnimation() => _dueCalls.Clear();

    /// <summary>
    /// Moves on by that many seconds, works out the pose and adds the calls that have come due. It may run beside the
    /// steps of other objects, so it touches nothing that is not this object's own, and draws no random numbers.
    /// </summary>
    private protected abstract void Advance(float seconds, List<Action> dueCalls);

    /// <summary>Puts the tree into the pose that was worked out.</summary>
    private protected abstract void ShowPose();

    protected override void HandleEnabled()
    {
        _clock = Clock;
        World.Animations.Add(this);
    }
}
