/*
 * Works in two passes: FindContacts compares each trigger that has a listener with what it touched
 * before and queues reports, then Report delivers them and empties the queue. Because the calls
 * come last, a listener can switch colliders on or off without disturbing a comparison. Each
 * trigger's touching list lives on between passes and tells an enter from a stay. The other lists
 * are shared scratch, so neither pass may be started from within itself.
 */
namespace Redoubt.Engine.Physics.Geometry;

/// <summary>
/// Works out what touches each trigger and tells its listeners. A trigger that nobody listens to is never tested.
/// </summary>
internal sealed class TriggerWatcher(ColliderIndex index, Log log)
{
    /// <summary>Two colliders that closed in by less than this in a step cannot have passed through each other.</summary>
    private const float LeastSweep = 0.05f;

    private readonly List<(ColliderProxy Trigger, List<ColliderProxy> Touching)> _triggers = [];
    private readonly Stack<List<ColliderProxy>> _spareLists = [];
    private readonly List<ColliderProxy> _near = [];
    private readonly List<RankedCollider> _entered = [];
    private readonly List<(ColliderProxy Trigger, ColliderProxy Other, Phase Phase)> _reports = [];
    private long _mark;

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    /// <summary>Begins to watch an enabled collider, if it is a trigger, until it is switched off or made solid.</summary>
    public void Watch(Collider collider)
    {
        // The flag prevents a second entry when a trigger is made solid and turned back before the
        // next FindContacts.
        if (collider is { IsTrigger: true, Proxy: { IsWatched: false } proxy })
        {
            proxy.IsWatched = true;
            _triggers.Add((proxy, _spareLists.TryPop(out var touching) ? touching : []));
        }
    }

    public void FindContacts(CollisionMatrix matrix)
    {
        // Entries that stay are moved down in place; kept never exceeds i, so no unread entry is
        // overwritten.
        var kept = 0;
        for (var i = 0; i < _triggers.Count; i++)
        {
            var (trigger, touching) = _triggers[i];
            if (trigger.IsRemoved || !trigger.Collider.IsTrigger)
            {
                trigger.IsWatched = false;
                // The contacts are dropped without exit reports, and the emptied list is reused by
                // a later Watch.
                touching.Clear();
                _spareLists.Push(touching);
                continue;
            }

            _triggers[kept++] = _triggers[i];
            if (trigger.IsListenedTo)
            {
                Compare(trigger, touching, matrix.MetBy(trigger.Layer));
            }
        }

        _triggers.RemoveRange(kept, _triggers.Count - kept);
    }

    /// <summary>
    /// Calls the listeners. What an earlier call switched off is not reported: a spent bullet hits nothing more.
    /// </summary>
    public void Report()
    {
        foreach (var (trigger, other, phase) in _reports)
        {
            var components = trigger.Collider.SceneObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                // Checked again for each component, since the call before may have switched either
                // collider off. An exit is still told for a disabled collider, as being switched
                // off is one way to leave, but not for a destroyed one.
                var isGone = trigger.IsRemoved || (phase == Phase.Exit ? other.Collider.IsDestroyed : other.IsRemoved);
                if (!isGone && components[i] is ITriggerListener listener && components[i].IsActiveAndEnabled)
                {
                    log.Guard((listener, other.Collider, phase), static call => Tell(call.listener, call.Collider, call.phase));
                }
            }
        }

        _reports.Clear();
    }

    private static void Tell(ITriggerListener listener, Collider other, Phase phase)
    {
        switch (phase)
        {
            case Phase.Enter:
                listener.HandleTriggerEnter(other);
                break;
            case Phase.Stay:
                listener.HandleTriggerStay(other);
                break;
            default:
                listener.HandleTriggerExit(other);
                break;
        }
    }

    private void Compare(ColliderProxy trigger, List<ColliderProxy> touching, LayerMask mask)
    {
        ref readonly var shape = ref trigger.Collider.Shape;
        var kept = 0;
        // A fresh number makes all older marks stale at once, so nothing has to be cleared between
        // triggers.
        trigger.Mark = ++_mark;
        for (var i = 0; i < touching.Count; i++)
        {
            var other = touching[i];
            var stays = !other.IsRemoved && shape.Overlaps(other.Collider.Shape);
            // Marked even if it has just left, so that FindNewcomers cannot report an exit and an
            // enter together.
            other.Mark = _mark;
            _reports.Add((trigger, other, stays ? Phase.Stay : Phase.Exit));
            if (stays)
            {
                touching[kept++] = other;
            }
        }

        touching.RemoveRange(kept, touching.Count - kept);
        FindNewcomers(trigger, mask);
        foreach (var (other, _) in _entered)
        {
            touching.Add(other);
            _reports.Add((trigger, other, Phase.Enter));
        }
    }

    private void FindNewcomers(ColliderProxy trigger, LayerMask mask)
    {
        ref readonly var shape = ref trigger.Collider.Shape;
        _entered.Clear();
        // Swept boxes also bring in colliders that were crossed during the step and no longer
        // overlap.
        index.FindNear(trigger.SweptBounds, mask, _near);
        foreach (var other in _near)
        {
            // Equal bodies are one body's own parts, or no body on either side.
            if (other.Mark == _mark || other.Collider.Body == trigger.Collider.Body)
            {
                continue;
            }

            // The trigger's movement as seen from the other: 1 against 0.4 the same way leaves
            // 0.6, enough for a sweep.
            var way = trigger.Travel - other.Travel;
            // Pairs tested by overlap alone keep 1 and sort after those met earlier on the way.
            var fraction = 1f;
            if (way.LengthSquared() > LeastSweep * LeastSweep
                ? shape.MetOnTheWay(other.Collider.Shape, way, out fraction)
                : shape.Overlaps(other.Collider.Shape))
            {
                _entered.Add(new RankedCollider(other, fraction));
            }
        }

        // One met at 0.2 of the way is reported before one at 0.7; equals go by order of enabling.
        _entered.Sort();
    }
}
