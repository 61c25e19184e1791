using Redoubt.Engine.Navigation.Meshes;

namespace Redoubt.Engine.Navigation.Crowds;

/// <summary>
/// Routes are planned for one width and graze every corner, so a wider walker bears away from the walls beside it.
/// It only bends its way and never slows, which is why a gap that is too narrow for it still lets it through.
/// </summary>
internal static class Berth
{
    private const float LookAheadInRadii = 2;

    /// <summary>The most that it moves aside for each unit that it moves on.</summary>
    private const float SharpestBend = 2.5f;

    /// <summary>Bends a velocity that points at the route's next waypoint toward the side that has more room.</summary>
    public static Vector2 Keep(NavigationMesh mesh, Walker walker, Vector2 wanted, float remaining)
    {
        // Its destination may well lie against a wall, so it cares less and less as it gets there.
        var overhang = walker.Radius - mesh.Clearance;
        var margin = MathF.Min(overhang, remaining - walker.Radius);
        if (margin <= 0)
        {
            return wanted;
        }

        var stretch = (walker.Route.Next - walker.Position).AtMost(LookAheadInRadii * walker.Radius);
        var ahead = mesh.Advance(walker.Place, walker.Position + stretch);
        var left = wanted.Normalized().Left() * margin;
        var bend = SharpestBend * (Room(left) - Room(-left)) / overhang;
        return (wanted + (wanted.Left() * bend)).AtMost(wanted.Length());

        float Room(Vector2 side) => MathF.Min(RoomBeside(mesh, walker.Place, side), RoomBeside(mesh, ahead, side));
    }

    private static float RoomBeside(NavigationMesh mesh, MeshPoint point, Vector2 side) =>
        Vector2.Distance(point.Position, mesh.Advance(point, point.Position + side).Position);
}
