/*
 * Checks how AssetsManager hands out, pools and destroys instances on behalf of contracts. Get
 * obtains an instance, Release makes it idle for reuse, and a revoke gives up what the contract
 * holds, while ReferencesCount tells how many instances are still accounted for. Destruction takes
 * effect on a step, so the tests call Step before they look at Exists. Separate contracts for the
 * same address and class draw on one pool.
 */
using Redoubt.Game.Combat.Projectiles;
using Redoubt.Game.Core.Assets;
using Redoubt.Game.Core.Assets.Providers;
using Redoubt.Game.Units;

namespace Redoubt.Game.Tests.Core.Assets;

public sealed class PoolingTests : IDisposable
{
    private readonly TestWorld _test = new(("soldier", "components: [ !Unit {} ]"), ("bullet", "components: [ !Projectile {} ]"));
    private readonly AssetsManager _assets = new();
    private readonly CatalogInstantiateContract<Unit> _soldiers = new("soldier");

    /// <summary>
    /// Neither provider serves a CatalogLoadContract, which the last test relies on to get null.
    /// </summary>
    public PoolingTests() =>
        _assets.Construct(new AssetsService([new CatalogInstantiateProvider(), new ObjectInstantiateProvider()]));

    public void Dispose() => _test.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Released_instances_come_back_longest_idle_first_under_their_new_parent(bool holdsTemplate)
    {
        IAssetsContract<Unit> contract = holdsTemplate
            ? new ObjectInstantiateContract<Unit> { AssetObject = _test.World.Catalog.Load<Template>("soldier") }
            : _soldiers;
        var (first, second, parent) = (Get(contract), Get(contract), new SceneObject("Parent").Transform);

        // One instance goes idle by being switched off and the other by Release, so both ways must
        // lead back to the pool. The second has then been idle longer and is due first.
        second.SceneObject.SetActive(false);
        first.Release();
        first.Release();

        Assert.False(first.SceneObject.IsActive);
        Assert.Same(second, Get(contract, parent));
        Assert.Same(parent, second.Transform.Parent);
        Assert.True(second.SceneObject.IsActive);
        Assert.Same(first, Get(contract));
        // The pool is empty by now, so a third instance is made. Had the repeated Release queued
        // the first one twice, it would come out again here.
        Assert.NotSame(first, Get(contract));
        Assert.Equal(3, ((IInstantiateContract)contract).Count);
    }

    [Fact]
    public void A_revoke_destroys_the_idle_now_and_the_busy_when_they_are_released()
    {
        var (idle, busy) = (Get(_soldiers), Get(_soldiers));
        idle.Release();

        _assets.EnqueueContract(_soldiers);
        _assets.RevokeQueuedContracts();
        _test.Step();
        // Of two references, the idle one is settled at once; the busy one stays alive and keeps
        // the count at 1 until its release.
        Assert.Equal((false, true, 1), (idle.Exists(), busy.Exists(), _soldiers.ReferencesCount));

        busy.Release();
        _test.Step();
        Assert.Equal((false, 0), (busy.Exists(), _soldiers.ReferencesCount));
        AssertPools(_soldiers);
    }

    [Fact]
    public void An_instance_that_was_destroyed_in_use_is_not_kept_by_a_contract_that_is_never_revoked()
    {
        CatalogInstantiateContract<Projectile> bullets = new("bullet");
        Get(bullets).SceneObject.Destroy();
        _test.Step();

        Get(bullets);

        // Two bullets were made and one was destroyed in use, so the count covers just the one
        // handed out last.
        Assert.Equal(1, bullets.ReferencesCount);
    }

    [Fact]
    public void An_idle_instance_that_was_destroyed_is_counted_off_and_never_handed_out()
    {
        var lost = Get(_soldiers);
        lost.SceneObject.Destroy();
        _test.Step();

        Assert.True(Get(_soldiers).Exists());
        Assert.Equal(1, _soldiers.ReferencesCount);
    }

    [Fact]
    public void A_revoked_contract_does_not_wait_for_ever_on_an_instance_that_went_with_its_scene()
    {
        var bullets = new CatalogInstantiateContract<Projectile>("bullet");
        var inFlight = Get(bullets);
        // The contract is revoked while its bullet is out and so still waits for it. The
        // destruction has to end that wait, or the next bullet would be destroyed on release
        // instead of being pooled.
        _assets.RevokeAsset(bullets);
        inFlight.SceneObject.Destroy();
        _test.Step();

        var next = Get(bullets);
        next.Release();

        Assert.Same(next, Get(bullets));
        Assert.Equal(1, bullets.ReferencesCount);
    }

    [Fact]
    public void Contracts_that_share_a_pool_both_settle_when_one_is_paid_with_the_others_instance()
    {
        var others = new CatalogInstantiateContract<Unit>("soldier");
        var (own, foreign) = (Get(_soldiers), Get(others));
        foreign.Release();

        // The idle instance was obtained through the other contract, yet this revoke can use it
        // up. The instance released last then settles the remaining contract, so both counts reach
        // 0 although the instances were swapped.
        _assets.RevokeAsset(_soldiers);
        _assets.RevokeAsset(others);
        own.Release();

        Assert.Equal((0, 0), (_soldiers.ReferencesCount, others.ReferencesCount));
        AssertPools(others);
    }

    [Fact]
    public void Revoking_plain_objects_destroys_them_and_reports_those_that_had_vanished()
    {
        var contract = new CatalogInstantiateContract<SceneObject>("bullet");
        var (vanished, kept) = (Get(contract), Get(contract));
        vanished.Destroy();
        _test.Step();

        // Two instances were requested, so the contract is revoked twice. Plain objects are
        // destroyed without waiting for a release, and meeting the vanished one logs the error
        // expected below.
        _assets.RevokeAsset(contract);
        _assets.RevokeAsset(contract);
        _test.Step();

        _test.ExpectError("Asset is Null. Memory leak.");
        Assert.Equal((false, 0), (kept.Exists(), contract.ReferencesCount));
    }

    [Fact]
    public void A_revoke_that_cannot_account_for_its_count_keeps_the_list_for_the_next()
    {
        var contract = new CatalogInstantiateContract<SceneObject>("bullet");
        var bullet = Get(contract);
        // Raising the count by hand makes it 2 for one instance. The first revoke destroys that
        // instance but cannot settle the count and logs a failure; the second finds nothing alive,
        // reports the leak and brings the count to 0.
        contract.ReferencesCount++;

        _assets.RevokeAsset(contract);
        _test.Step();
        _test.ExpectError("Release asset failed.");
        Assert.False(bullet.Exists());

        _assets.RevokeAsset(contract);
        _test.ExpectError("Asset is Null. Memory leak.");
        Assert.Equal(0, contract.ReferencesCount);
    }

    [Fact]
    public void A_contract_that_no_provider_serves_gives_nothing() =>
        Assert.Null(_test.Finish(_assets.GetAsset(new CatalogLoadContract<Template>("soldier"))));

    /// <summary>
    /// Finish runs the request to its end, so callers get the instance directly. The null check is
    /// suppressed, so use this only with a contract that a provider serves.
    /// </summary>
    private T Get<T>(IAssetsContract<T> contract, Transform? parent = null)
        where T : class => _test.Finish(_assets.GetAsset(contract, parent))!;

    /// <summary>
    /// Getting the same unit back after a release proves that the contract pools again. The unit
    /// stays handed out afterwards, so check reference counts before calling this.
    /// </summary>
    private void AssertPools(CatalogInstantiateContract<Unit> contract)
    {
        var unit = Get(contract);
        unit.Release();
        Assert.Same(unit, Get(contract));
    }
}
