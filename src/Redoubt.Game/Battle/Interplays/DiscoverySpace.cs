/*
 * Keeps two flags that open and close the space: DiscoverySpaceBehaviour starts a delivery only
 * while it is available and not yet active. On enabling, each flag takes the present state of its
 * condition, and an unmet condition is watched so that its handler can set the flag later. The
 * setters pass changes on to the animator and the listeners, while entering a configured animation
 * state sets a flag silently.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Conditions;
using Redoubt.Game.Economy.Containers;
using Redoubt.Game.Units.Animations;

namespace Redoubt.Game.Battle.Interplays;

/// <summary>A place where units hand in what they carry: from when it becomes available until it becomes active.</summary>
public class DiscoverySpace : InterplayObject
{
    [Authored] private AnimationsController _animationsController = null!;

    /// <summary>The animator flag that mirrors <see cref="IsAvailable"/>.</summary>
    [Authored] private string _availableKey = null!;

    /// <summary>The animator flag that mirrors <see cref="IsActive"/>.</summary>
    [Authored] private string _activateKey = null!;

    /// <summary>The id of an animator state that makes the space available, without the event.</summary>
    [Authored] private string? _availableStateName;

    /// <summary>The id of an animator state that makes the space active, without the event.</summary>
    [Authored] private string? _activeStateName;

    public event Action<DiscoverySpace>? OnBecomeAvailable;

    public event Action<DiscoverySpace>? OnBecomeActive;

    /// <summary>Where flying items land.</summary>
    [Authored] public Transform CollectionPoint { get; init; } = null!;

    [Authored] public IItemsReceiver ItemsReceiver { get; init; } = null!;

    [Authored] public Condition AvailableCondition { get; init; } = null!;

    [Authored] public Condition ActivateCondition { get; init; } = null!;

    public bool IsAvailable { get; private set; }

    public bool IsActive { get; private set; }

    [Inject]
    public void Construct(IResolver resolver)
    {
        resolver.Inject(AvailableCondition);
        resolver.Inject(ActivateCondition);
    }

    /// <summary>
    /// Repeating the current value does nothing. The flag changes before the announcement, so a
    /// listener that reads it sees the new value.
    /// </summary>
    public virtual void SetAvailable(bool value)
    {
        if (value != IsAvailable)
        {
            IsAvailable = value;
            Announce(_availableKey, value, OnBecomeAvailable);
        }
    }

    public virtual void SetActive(bool value)
    {
        if (value != IsActive)
        {
            IsActive = value;
            Announce(_activateKey, value, OnBecomeActive);
        }
    }

    protected override void HandleCreated()
    {
        AvailableCondition.Initialize();
        ActivateCondition.Initialize();
    }

    protected override void HandleEnabled()
    {
        WhileEnabled(
            () => _animationsController.OnAnimationFinishEnter += OnAnimationFinishEnterHandler,
            () => _animationsController.OnAnimationFinishEnter -= OnAnimationFinishEnterHandler);
        // An unmet condition yields false, which also clears a flag still set from earlier; on a
        // fresh space it changes nothing.
        SetAvailable(HoldsOrWatch(AvailableCondition, OnAvailableConditionSatisfiedHandler));
        SetActive(HoldsOrWatch(ActivateCondition, OnActivateConditionSatisfiedHandler));
    }

    protected virtual void OnAvailableConditionSatisfiedHandler(Condition condition) => SetAvailable(true);

    protected virtual void OnActivateConditionSatisfiedHandler(Condition condition) => SetActive(true);

    protected virtual void OnAnimationFinishEnterHandler(string stateId)
    {
        // This can set a flag but not clear it, whichever state is entered. A later
        // SetAvailable(true) then finds no change and raises no event.
        IsAvailable |= stateId == _availableStateName;
        IsActive |= stateId == _activeStateName;
    }

    /// <summary>
    /// Attaches the handler only if the condition does not hold yet, so the flag becomes true
    /// either at once or through the handler.
    /// </summary>
    private bool HoldsOrWatch(Condition condition, Action<Condition> react)
    {
        if (condition.IsSatisfying)
        {
            return true;
        }

        WhileEnabled(() => condition.OnSatisfied += react, () => condition.OnSatisfied -= react);
        return false;
    }

    private void Announce(string key, bool value, Action<DiscoverySpace>? listeners)
    {
        _animationsController.SetValue(key, value);
        // Listeners hear only of a change to true; a reset reaches just the animator.
        if (value)
        {
            listeners?.Invoke(this);
        }
    }
}
