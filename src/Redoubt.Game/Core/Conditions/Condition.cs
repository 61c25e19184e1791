using Redoubt.Game.Core.Records;

namespace Redoubt.Game.Core.Conditions;

/// <summary>An authored predicate. Its owner injects it, subscribes to <see cref="OnSatisfied"/> and initializes it.</summary>
[Saved]
public abstract class Condition
{
    /// <summary>Raised when the condition is met: once, or every time if it is repeatable.</summary>
    public event Action<Condition>? OnSatisfied;

    /// <summary>Raised when what the condition watches has changed.</summary>
    public event Action? OnChanged;

    [Authored, Saved("_isRepeatable")] public bool IsRepeatable { get; set; }

    [Saved("_wasSatisfied")] public bool WasSatisfied { get; private set; }

    /// <summary>Only an active condition can be met.</summary>
    [Saved("_isActive")] public bool IsActive { get; private set; }

    public bool Initialized { get; private set; }

    /// <summary>Whether the predicate holds now.</summary>
    public abstract bool IsSatisfying { get; }

    /// <summary>Starts watching. A condition that was met in an earlier run starts inactive.</summary>
    public virtual void Initialize()
    {
        if (!Initialized)
        {
            Initialized = true;
            SetActive(!WasSatisfied);
        }
    }

    public virtual void SetActive(bool isActive) => IsActive = isActive;

    /// <summary>A copy that is not injected, initialized or subscribed to anything.</summary>
    public abstract Condition CopyInstance();

    protected void CheckSatisfying()
    {
        if (IsSatisfying && IsActive)
        {
            Satisfy();
        }
    }

    protected virtual void Satisfy()
    {
        if (IsActive && (IsRepeatable || !WasSatisfied))
        {
            WasSatisfied = true;
            if (!IsRepeatable)
            {
                SetActive(false);
            }

            RaiseSatisfied();
        }

        if (!IsRepeatable)
        {
            StopListening();
        }
    }

    protected virtual void RaiseSatisfied() => OnSatisfied?.Invoke(this);

    protected void RaiseChanged() => OnChanged?.Invoke();

    /// <summary>Lets go of what is watched, once the condition can never be met again.</summary>
    protected virtual void StopListening()
    {
    }

    protected T WithSameFlags<T>(T copy)
        where T : Condition
    {
        (copy.IsRepeatable, copy.WasSatisfied, copy.IsActive) = (IsRepeatable, WasSatisfied, IsActive);
        return copy;
    }
}
