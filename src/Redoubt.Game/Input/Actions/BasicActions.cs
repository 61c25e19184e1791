/*
 * Gives numbered access to the actions of one map and connects receivers to them. AddCallbacks,
 * RemoveCallbacks and SetCallbacks keep the receiver list and the event subscriptions in step, and
 * HandlersOf pairs each action with the receiver method for its position. The map must therefore
 * list its actions in finger order, as TouchActions.Describe does.
 */
using Redoubt.Engine.Input.Actions;

namespace Redoubt.Game.Input.Actions;

/// <summary>The ten touch actions, and the receivers that listen to all of them.</summary>
public sealed class BasicActions(InputActionMap map)
{
    private readonly List<IBasicActions> _receivers = [];

    public InputAction Touch1 => this[0];
    public InputAction Touch2 => this[1];
    public InputAction Touch3 => this[2];
    public InputAction Touch4 => this[3];
    public InputAction Touch5 => this[4];
    public InputAction Touch6 => this[5];
    public InputAction Touch7 => this[6];
    public InputAction Touch8 => this[7];
    public InputAction Touch9 => this[8];
    public InputAction Touch10 => this[9];

    public bool Enabled => map.IsEnabled;

    /// <summary>
    /// Slots count from 0 and the names from 1, so Touch10 is slot 9.
    /// </summary>
    public InputAction this[int slot] => map.Actions[slot];

    public InputActionMap Get() => map;

    public void Enable() => map.Enable();

    public void Disable() => map.Disable();

    public void AddCallbacks(IBasicActions? receiver)
    {
        // Adding a receiver twice would make it hear each event twice.
        if (receiver is null || _receivers.Contains(receiver))
        {
            return;
        }

        _receivers.Add(receiver);
        foreach (var (action, handler) in HandlersOf(receiver))
        {
            // One handler takes all three events, so a receiver has to tell them apart by the
            // action it is given.
            action.OnStarted += handler;
            action.OnPerformed += handler;
            action.OnCanceled += handler;
        }
    }

    public void RemoveCallbacks(IBasicActions receiver)
    {
        if (_receivers.Remove(receiver))
        {
            UnregisterCallbacks(receiver);
        }
    }

    public void SetCallbacks(IBasicActions? receiver)
    {
        // Detaches the receivers without touching the list, since List.ForEach throws if the list
        // changes during the walk. A null receiver then leaves nobody listening.
        _receivers.ForEach(UnregisterCallbacks);
        _receivers.Clear();
        AddCallbacks(receiver);
    }

    private void UnregisterCallbacks(IBasicActions receiver)
    {
        foreach (var (action, handler) in HandlersOf(receiver))
        {
            action.OnStarted -= handler;
            action.OnPerformed -= handler;
            action.OnCanceled -= handler;
        }
    }

    /// <summary>
    /// Builds new delegates on each call; unsubscribing still works, because delegates with the
    /// same target and method are equal. Zip stops at the shorter side, so an action beyond the
    /// tenth would get no handler.
    /// </summary>
    private IEnumerable<(InputAction, Action<InputAction>)> HandlersOf(IBasicActions receiver) =>
        map.Actions.Zip<InputAction, Action<InputAction>>(
        [
            receiver.OnTouch1, receiver.OnTouch2, receiver.OnTouch3, receiver.OnTouch4, receiver.OnTouch5,
            receiver.OnTouch6, receiver.OnTouch7, receiver.OnTouch8, receiver.OnTouch9, receiver.OnTouch10,
        ]);
}
