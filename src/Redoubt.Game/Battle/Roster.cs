/*
 * Watches the attributes of its units and, when a death effect is added to one, drops the units
 * that are dead. The wiped-out event is raised only from that path, so emptying the list through
 * Remove or Clear stays silent.
 */
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;

namespace Redoubt.Game.Battle;

/// <summary>A list of living units. The dead leave it by themselves.</summary>
public sealed class Roster
{
    private readonly List<Unit> _units = [];
    /// <summary>
    /// Kept in a field so that Remove unsubscribes the same delegate that Add subscribed.
    /// </summary>
    private readonly Action<ITag, IAttribute> _deathWatch;

    public Roster() => _deathWatch = AttributeSubscriptions.OnlyEffect<DeathAttribute>(RemoveTheDead);

    /// <summary>A death has left the list empty.</summary>
    public event Action? OnWipedOut;

    public bool IsEmpty => _units.Count == 0;

    public void Add(Unit unit)
    {
        unit.Attributes.OnAdded += _deathWatch;
        _units.Add(unit);
    }

    public void Remove(Unit unit)
    {
        unit.Attributes.OnAdded -= _deathWatch;
        _units.Remove(unit);
    }

    public void Clear() => RemoveAll(static _ => true);

    private void RemoveTheDead()
    {
        if (RemoveAll(static unit => unit.IsDead()) > 0 && IsEmpty)
        {
            OnWipedOut?.Invoke();
        }
    }

    private int RemoveAll(Predicate<Unit> isLeaving)
    {
        // FindAll makes a separate list, so Remove can change the roster while the leavers are
        // walked.
        var leaving = _units.FindAll(isLeaving);
        leaving.ForEach(Remove);
        return leaving.Count;
    }
}
