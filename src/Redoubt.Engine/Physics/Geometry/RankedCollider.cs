namespace Redoubt.Engine.Physics.Geometry;

/// <summary>A collider that was found, sorting nearest first and, among equals, in the order of enabling.</summary>
internal readonly record struct RankedCollider(ColliderProxy Proxy, float Distance) : IComparable<RankedCollider>
{
    public int CompareTo(RankedCollider other) =>
        Distance != other.Distance ? Distance.CompareTo(other.Distance) : Proxy.Order.CompareTo(other.Proxy.Order);
}
