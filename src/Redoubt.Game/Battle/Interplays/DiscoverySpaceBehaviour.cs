using Redoubt.Engine.Injection;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Assets;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Containers;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Units;

namespace Redoubt.Game.Battle.Interplays;

/// <summary>Once its unit stands still in a discovery space, throws over what the space wants, in batches.</summary>
public sealed class DiscoverySpaceBehaviour : InterplayBehaviour
{
    private const float LandingDistance = 0.1f;

    private readonly List<Batch> _inFlight = [];

    [Authored] private Unit _unit = null!;

    /// <summary>Where flying items start.</summary>
    [Authored] private Transform _initPoint = null!;

    [Authored] private IItemsProvider _itemsProvider = null!;

    /// <summary>Into how many batches an amount is split, at most. With 0 it flies as one.</summary>
    [Authored] private int _moveCount;

    /// <summary>Scaled seconds of one flight.</summary>
    [Authored(Required = true)] private float _moveTime;

    /// <summary>Scaled seconds from one batch to the next.</summary>
    [Authored] private float _moveDelay;

    /// <summary>The factor on an item's height over its flight. It has to end at 1, or the item never lands.</summary>
    [Authored] private Curve _animationCurve = null!;

    private ItemsManager _itemsManager = null!;
    private AssetsManager _assetsManager = null!;
    private bool _isActive;

    private bool MayDeliver => _isActive && _unit.Exists();

    private bool IsMoving => _unit.GetAttribute<ParametersTag, MoveDirectionAttribute>()?.Value.Length() > 0;

    [Inject]
    public void Construct(ItemsManager itemsManager, AssetsManager assetsManager) =>
        (_itemsManager, _assetsManager) = (itemsManager, assetsManager);

    public override void Interplay(IInterplayObject interplayObject)
    {
        if (interplayObject is DiscoverySpace space)
        {
            _isActive = true;
            if (space is { IsAvailable: true, IsActive: false })
            {
                Deliver(space).Forget();
            }
        }
    }

    /// <summary>Ends every delivery of this unit, whichever space it left. What is in the air still lands.</summary>
    public override void Break(IInterplayObject interplayObject) => _isActive = false;

    /// <summary>Flies an object in an arc and then calls back; at once if there is none.</summary>
    public async Flow MoveItemObject(Transform? item, Vector3 finish, Action callback)
    {
        var (start, elapsed) = (_initPoint.Position, 0f);
        item.OrNone()?.Position = start;
        while (item.Exists() && Vector3.Distance(item.Position, finish) > LandingDistance)
        {
            var straight = Vectors.Lerp(start, finish, elapsed / _moveTime);
            item.Position = straight with { Y = straight.Y * _animationCurve.Evaluate(elapsed / _moveTime) };
            elapsed += item.SceneObject.World.Clock.DeltaTime;
            await Wait.NextFrame();
        }

        callback();
    }

    private async Flow Deliver(DiscoverySpace space)
    {
        while (MayDeliver && IsMoving)
        {
            await Wait.NextFrame();
        }

        foreach (var item in space.ItemsReceiver.GetReceivedItems(_itemsProvider.GetProvidedItems()))
        {
            if (_itemsManager.GetItemData(item.Id)?.GetAttribute<StaticsTag, ObjectificationAttribute>()?.Value is { } look)
            {
                await Deliver(new Batch(space, item.Id, item.Amount), look);
            }
        }
    }

    private async Flow Deliver(Batch whole, CatalogInstantiateContract<SceneObject> look)
    {
        var step = _moveCount > 0 ? (int)Math.Ceiling((double)whole.Amount / _moveCount) : 0;
        var count = step > 0 ? whole.Amount / step : 0;
        for (var sent = 0; sent < count && !whole.Space.IsActive && TrySend(whole with { Amount = step }, look); sent++)
        {
            await Wait.Seconds(_moveDelay);
        }

        if (whole.Amount - (count * step) is var rest and > 0)
        {
            TrySend(whole with { Amount = rest }, look);
        }
    }

    private bool TrySend(Batch batch, CatalogInstantiateContract<SceneObject> look)
    {
        if (!MayDeliver || !HasRoomFor(batch) || !_itemsProvider.TryProvide(batch.ItemId, batch.Amount))
        {
            return false;
        }

        Fly(batch, look).Forget();
        return true;
    }

    /// <summary>Counts what is in the air, or two deliveries would fill the same room, and the excess be lost.</summary>
    private bool HasRoomFor(Batch batch)
    {
        var wanted = batch.Amount
            + _inFlight.Where(other => other.Space == batch.Space && other.ItemId == batch.ItemId).Sum(other => other.Amount);
        return batch.Space.ItemsReceiver.GetReceivedItems([batch.ItemId], [wanted]).Sum(item => item.Amount) >= wanted;
    }

    private async Flow Fly(Batch batch, CatalogInstantiateContract<SceneObject> look)
    {
        _inFlight.Add(batch);
        SceneObject? flyer = null;
        try
        {
            flyer = await _assetsManager.GetAsset(look);
        }
        catch (ContentException exception)
        {
            // The unit has already given the batch up, so it has to arrive, seen or not.
            World.Current.Log.Exception(exception);
        }

        await MoveItemObject(flyer?.Transform, batch.Space.CollectionPoint.Position, () =>
        {
            _inFlight.Remove(batch);
            batch.Space.OrNone()?.ItemsReceiver.Receive(batch.ItemId, batch.Amount);
            flyer.OrNone()?.Destroy();
        });
    }

    private readonly record struct Batch(DiscoverySpace Space, string ItemId, int Amount);
}
