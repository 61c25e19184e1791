/*
 * Drives navigation agents over the flat square that Field builds, and checks where they stop, how
 * they deal with walls and what the mesh accepts. Tests of movement place walls and agents, let
 * RunUntilStill step the world, then compare places in (x, z). The seconds they pass are the time
 * agents have to stop, since Field allows one more for the second of standing still. The ground
 * reaches 20 from the origin, and the mesh keeps 0.45 off its edge and off obstacles, which
 * explains expected values such as 0.95 and 3.45.
 */
using Redoubt.Engine.Navigation;

namespace Redoubt.Engine.Tests.Navigation;

public sealed class AgentTests
{
    [Theory]
    [InlineData(1 / 240f)]
    [InlineData(1 / 60f)]
    [InlineData(0.1f)]
    public void An_agent_is_very_near_its_destination_for_some_frames_before_it_is_on_it(float frame)
    {
        using var field = new Field();
        var agent = field.Send(Vector2.Zero, new(6, 0));
        var nearFrames = 0;

        field.RunUntilStill(seconds: 3.5f, frame, () =>
            nearFrames += Vector2.Distance(Field.PlaceOf(agent), new(6, 0)) is > 1e-5f and <= 0.01f ? 1 : 0);

        field.AssertAllArrived();
        Assert.True(nearFrames >= 2);
        Assert.Equal(1, agent.Transform.Forward.X, 0.01f);
    }

    [Fact]
    public void An_agent_that_is_sent_to_where_it_was_a_frame_ago_comes_to_rest()
    {
        using var field = new Field();
        var agent = field.Send(Vector2.Zero, new(15, 0));
        var order = agent.Transform.Position;

        field.RunUntilStill(seconds: 1.5f, eachFrame: () =>
        {
            // The callback runs after the step, so the variable still holds the place from one
            // frame earlier; it must be updated only after it has been used.
            agent.Destination = field.World.Clock.Time > 1 ? order : agent.Destination;
            order = agent.Transform.Position;
        });
    }

    [Fact]
    public void A_walled_off_destination_leads_to_the_nearest_point_until_the_wall_falls()
    {
        using var field = new Field();
        // Fifty long on ground forty wide, the wall leaves no way round.
        var wall = field.Wall(Vector2.Zero, new(50, 1));
        var agent = field.Send(new(-4, -5), new(3, 5));

        field.RunUntilStill(seconds: 4);
        Assert.InRange(Vector2.Distance(Field.PlaceOf(agent), new(3, -0.95f)), 0, 0.02f);

        wall.SceneObject.SetActive(false);
        field.RunUntilStill(seconds: 4);
        field.AssertAllArrived();
    }

    [Fact]
    public void Agents_sent_into_a_round_building_stop_on_the_side_they_came_from()
    {
        using var field = new Field();
        field.Put(new StaticObstacle { Radius = 3 }, Vector2.Zero);
        Vector2[] sides = [new(1, 0), new(0, 1), new(-1, 0), new(0, -1)];
        var agents = sides.Select(side => field.Send(side * 10, Vector2.Zero)).ToList();

        field.RunUntilStill(seconds: 4);

        Assert.All(agents, (agent, i) => Assert.InRange(Vector2.Distance(Field.PlaceOf(agent), sides[i] * 3.45f), 0, 1));
    }

    [Theory]
    [InlineData(-6, -6, -6, 6, 40, 0.95f)]
    [InlineData(-9, -2, 6, 2, 40, 0.95f)]
    [InlineData(-9, -1.2f, 6, -1.2f, 40, 0.95f)]
    [InlineData(-6, -6, -6, 6, 1.4f, 0.6f)]
    public void A_wide_agent_keeps_its_flanks_off_a_wall_and_still_gets_through_a_gap_that_is_too_narrow(
        float fromX, float fromZ, float toX, float toZ, float gap, float leastRoom)
    {
        using var field = new Field();
        field.Wall(new(-15, 0), new(30, 1));
        // With a gap of 40 this wall begins beyond the ground's edge at 20, and the first one can
        // be passed freely; with 1.4 the gap is narrower than the agent's 2.3.
        field.Wall(new(gap + 15, 0), new(30, 1));
        var tank = field.Send(new(fromX, fromZ), new(toX, toZ));
        (tank.Radius, tank.Speed) = (1.15f, 2);
        var room = float.PositiveInfinity;

        field.RunUntilStill(seconds: 13, eachFrame: () =>
        {
            var place = Field.PlaceOf(tank);
            var fromWall = Vector2.Distance(place, Vector2.Clamp(place, new(-30, -0.5f), new(0, 0.5f)));
            // The third case starts only 0.7 from the wall's face, so the room counts once the
            // agent is past x = -4.
            room = place.X > -4 ? MathF.Min(room, fromWall) : room;
        });

        field.AssertAllArrived();
        Assert.InRange(room, leastRoom, 1.3f);
    }

    [Fact]
    public void Warps_and_direct_moves_keep_to_the_mesh()
    {
        using var field = new Field();
        field.Wall(new(0, 2), new(10, 1));
        var agent = field.Send(Vector2.Zero, new(0, -10));

        agent.Move(new Vector3(2, 0, 5));
        Assert.InRange(Vector2.Distance(Field.PlaceOf(agent), new(2, 1.05f)), 0, 0.02f);

        // The point lies inside the wall, which covers z from 1.5 to 2.5, and is nearer its far
        // side, so the agent lands at 2.5 + 0.45 and on the ground.
        Assert.True(agent.Warp(new Vector3(0, 1, 2.2f)));
        Assert.InRange(Vector3.Distance(agent.Transform.Position, new(0, 0, 2.95f)), 0, 0.02f);
        Assert.Null(agent.Destination);

        Assert.False(agent.Warp(new Vector3(0, 0, 60)));
    }

    [Theory]
    [InlineData(0, 0.09f, 5, true)]
    [InlineData(0, 0.11f, 5, false)]
    [InlineData(19.6f, 0, 5, true)]
    [InlineData(19.7f, 0, 5, false)]
    [InlineData(0, 0, 3, false)]
    [InlineData(3, 0, 0, true)]
    public void The_mesh_is_sampled_within_a_range_and_follows_turned_obstacles(float x, float y, float z, bool isOnMesh)
    {
        using var field = new Field();
        // Turned, the wall covers z from -4 to 4, so the last two cases would swap if the turn
        // were ignored.
        field.Wall(Vector2.Zero, new(8, 1)).Transform.EulerAngles = new Vector3(0, 90, 0);

        Assert.Equal(isOnMesh, field.World.Navigation.IsOnMesh(new Vector3(x, y, z), 0.1f));
    }
}
