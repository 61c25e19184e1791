namespace Redoubt.Game.Battle.Interplays;

/// <summary>A unit's reaction to one class of interplay object.</summary>
public interface IInterplayBehaviour
{
    /// <summary>The unit has entered one of the object's colliders.</summary>
    void Interplay(IInterplayObject interplayObject);

    /// <summary>The unit has left one of the object's colliders.</summary>
    void Break(IInterplayObject interplayObject);
}

/// <summary>The base of the reactions that content gives to a unit.</summary>
public abstract class InterplayBehaviour : IInterplayBehaviour
{
    public abstract void Interplay(IInterplayObject interplayObject);

    public abstract void Break(IInterplayObject interplayObject);
}
