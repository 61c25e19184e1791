namespace Redoubt.Game.Battle.Lessons;

/// <summary>Which way the player is looking at the field.</summary>
internal static class ViewHeading
{
    /// <summary>Along the ground, away from the player.</summary>
    public static Vector3 ViewDirection(this World world) =>
        world.Visuals.MainCamera?.Transform.Forward.Flat().Normalized() ?? Vectors.Forward;

    /// <summary>Degrees, either way, from the heading that every battle starts with.</summary>
    public static float ViewTurn(this World world) => Vectors.Angle(Vectors.Forward, world.ViewDirection());
}
