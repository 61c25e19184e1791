namespace Redoubt.Engine.Animation;

/// <summary>Authored on a state to hear of its comings and goings. Every animator works with a copy of its own.</summary>
public abstract class StateCallback
{
    /// <summary>The layer has begun to go into the state.</summary>
    protected internal abstract void HandleEntered(Animator animator, int layer);

    /// <summary>The layer has begun to leave the state.</summary>
    protected internal abstract void HandleExited(Animator animator, int layer);

    internal StateCallback Copy() => (StateCallback)MemberwiseClone();
}
