namespace Redoubt.Game.Core.Assets.Providers;

/// <summary>
/// The instances of one template. Released ones wait their turn, longest idle first, unless a revoked contract is still owed
/// instances: then they are destroyed and counted off against it.
/// </summary>
internal sealed class InstancePool(string key)
{
    private readonly List<Member> _members = [];
    private readonly List<IAssetInstance> _idle = [];
    private readonly List<IInstantiateContract> _releaseQueue = [];

    /// <summary>Takes charge of a new instance, which its contract has already counted.</summary>
    public void Adopt(IAssetInstance instance, IInstantiateContract contract)
    {
        instance.AssetGUID = key;
        instance.OnReleased += OnReleasedAssetInstanceHandler;
        _members.Add(new Member(instance, contract));
    }

    /// <summary>Wakes an idle instance under the parent; none when the pool has none.</summary>
    public IAssetInstance? Take(Transform? parent)
    {
        if (_releaseQueue.Count > 0 || _idle.Count == 0 || !_idle[0].AssetObject.Exists())
        {
            CountOffDestroyed();
        }

        if (_idle.Count == 0)
        {
            return null;
        }

        var instance = _idle[0];
        _idle.RemoveAt(0);
        instance.AssetObject.Transform.SetParent(parent, keepWorldPose: false);
        instance.AssetObject.SetActive(true);
        return instance;
    }

    public void Revoke(IInstantiateContract contract)
    {
        CountOffDestroyed();
        while (contract.Count > 0 && _idle.Count > 0)
        {
            Destroy(_idle[0], contract);
        }

        if (contract.Count > 0)
        {
            _releaseQueue.Add(contract);
        }
    }

    private void OnReleasedAssetInstanceHandler(IAssetInstance instance)
    {
        if (_releaseQueue.Count > 0)
        {
            CountOffDestroyed();
        }

        if (_idle.Contains(instance) || !instance.AssetObject.Exists())
        {
            return;
        }

        if (_releaseQueue.Count > 0)
        {
            Destroy(instance, _releaseQueue[0]);
            return;
        }

        // Listed first: switching it off may release it once more.
        _idle.Add(instance);
        instance.AssetObject.SetActive(false);
    }

    private void Destroy(IAssetInstance instance, IInstantiateContract revoked)
    {
        // Contracts share the pool, so the revoked one may be paid with another's instance. They trade, to keep both counts true.
        var member = _members.Find(candidate => candidate.Instance == instance)!;
        if (member.Contract != revoked && _members.Find(candidate => candidate.Contract == revoked) is { } traded)
        {
            traded.Contract = member.Contract;
        }

        member.Contract = revoked;
        CountOff(member);
        instance.AssetObject.SetActive(false);
        instance.AssetObject.Destroy();
    }

    /// <summary>Forgets the instances that went with their scene or their parent, in use or idle.</summary>
    private void CountOffDestroyed()
    {
        for (var i = _members.Count - 1; i >= 0; i--)
        {
            if (!_members[i].Instance.AssetObject.Exists())
            {
                CountOff(_members[i]);
            }
        }
    }

    private void CountOff(Member member)
    {
        member.Instance.OnReleased -= OnReleasedAssetInstanceHandler;
        _members.Remove(member);
        _idle.Remove(member.Instance);
        member.Contract.Count--;
        _releaseQueue.RemoveAll(contract => contract.Count == 0);
    }

    private sealed class Member(IAssetInstance instance, IInstantiateContract contract)
    {
        public IAssetInstance Instance => instance;

        /// <summary>The contract whose count includes the instance.</summary>
        public IInstantiateContract Contract { get; set; } = contract;
    }
}
