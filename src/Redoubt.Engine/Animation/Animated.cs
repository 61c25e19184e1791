namespace Redoubt.Engine.Animation;

/// <summary>A component that plays clips on its object's tree, in the frame's animation step.</summary>
public abstract class Animated : Component
{
    /// <summary>Plays at full speed whatever the time scale.</summary>
    [Authored] private bool _realTime;

    private readonly List<Action> _dueCalls = [];

    internal void RunAnimationStep()
    {
        Advance(_realTime ? Clock.RealDeltaTime : Clock.DeltaTime, _dueCalls);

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

    protected override void HandleEnabled() => World.Animations.Add(this);
}
