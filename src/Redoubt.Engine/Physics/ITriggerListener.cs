namespace Redoubt.Engine.Physics;

/// <summary>An enabled component that hears what touches the trigger colliders of its own object, once per fixed step.</summary>
public interface ITriggerListener
{
    /// <summary>A collider began to touch the trigger. A moving trigger reports them in the order that it met them.</summary>
    void HandleTriggerEnter(Collider other)
    {
    }

    /// <summary>A collider that touched the trigger in the previous step still does.</summary>
    void HandleTriggerStay(Collider other)
    {
    }

    /// <summary>A collider left the trigger or was switched off in it.</summary>
    void HandleTriggerExit(Collider other)
    {
    }
}
