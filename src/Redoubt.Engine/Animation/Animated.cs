namespace Redoubt.Engine.Animation;

/// <summary>A component that plays clips on its object's tree, in the frame's animation step.</summary>
public abstract class Animated : Component
{
    /// <summary>Plays at full speed whatever the time scale.</summary>
    [Authored] private bool _realTime;

    private readonly List<Action> _dueCalls = [];

    // Held here so that a step need not go through the scene object to the world.
    private Clock _clock = null!;

    internal void RunAnimationStep()
    {
        Advance(_realTime ? _clock.RealDeltaTime : _clock.DeltaTime, _dueCalls);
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

    /// <summary>Moves on by that many seconds, shows the pose and adds the calls that have come due.</summary>
    private protected abstract void Advance(float seconds, List<Action> dueCalls);

    protected override void HandleEnabled()
    {
        _clock = Clock;
        World.Animations.Add(this);
    }
}
