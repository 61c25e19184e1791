/*
 * Puts crowds of agents among walls and standing units and checks that they get through, keep
 * apart, come to rest, repeat exactly from a seed and allocate nothing. Field does the shared
 * work: Send and Put fill the ground, and Run or RunUntilStill steps the world and measures after
 * each step, so WorstOverlap and Closest cover the whole run. RunUntilStill also fails if agents
 * still move when the time is up, which makes it a check in itself. Tests that call World.Step
 * directly skip those measurements.
 */
using Redoubt.Engine.Navigation;

namespace Redoubt.Engine.Tests.Navigation;

public sealed class CrowdTests
{
    /// <summary>
    /// Of the sum of their radii. Two are seen standing inside each other below 0.8, and the crowd lets no step bring them
    /// closer than 0.88: held to what the crowd promises, a press or a slide that lets two creep closer fails long before
    /// it shows.
    /// </summary>
    private const float HeldApart = 0.88f - 0.001f;

    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(1 / 20f)]
    public void A_hundred_agents_on_a_ring_swap_sides(float frame)
    {
        using var field = new Field(size: 50);
        for (var i = 0; i < 100; i++)
        {
            var place = 20 * new Vector2(MathF.Cos(i * MathF.Tau / 100), MathF.Sin(i * MathF.Tau / 100));
            field.Send(place, -place);
        }

        field.RunUntilStill(seconds: 35, frame);

        field.AssertAllArrived();
        Assert.InRange(field.WorstOverlap, 0, 0.4f);
        Assert.True(field.Closest >= HeldApart, $"Two came as close as {field.Closest:0.000} of the sum of their radii.");
    }

    [Theory]
    [InlineData(1 / 60f)]
    [InlineData(1 / 20f)]
    public void Forty_agents_pass_a_gap_three_agents_wide(float frame)
    {
        using var field = new Field();
        // The inner faces lie at -1.35 and 1.35, a gap of 2.7, and the outer ends run past the
        // ground's edge at 20, so the gap is the only way.
        field.Wall(new(-11.35f, 0), new(20, 1));
        field.Wall(new(11.35f, 0), new(20, 1));
        for (var i = 0; i < 40; i++)
        {
            // Eight columns and five rows 1.5 apart, mirrored for the start. The row that starts
            // nearest the gap also ends nearest it, so the rows behind have to go past its places.
            var place = new Vector2((i % 8) - 3.5f, 4 + (i / 8)) * 1.5f;
            field.Send(place with { Y = -place.Y }, place);
        }

        field.RunUntilStill(seconds: 35, frame);

        field.AssertAllArrived();
        Assert.InRange(field.WorstOverlap, 0, 0.4f);
    }

    [Theory]
    [InlineData("two files that meet head on in a lane one wide")]
    [InlineData("a crowd that presses into a block of standing units")]
    [InlineData("a crowd that a wall corners")]
    public void In_a_dense_crowd_no_two_stand_inside_each_other(string crowd)
    {
        using var field = new Field();
        switch (crowd)
        {
            case "two files that meet head on in a lane one wide":
                // The lane is 1.2 wide and 12 long, and both files aim past its far end, so they
                // have to meet inside it.
                field.Wall(new(-1.1f, 0), new(1, 12));
                field.Wall(new(1.1f, 0), new(1, 12));
                for (var i = 0; i < 6; i++)
                {
                    field.Send(new(0, -4 - i), new(0, 8));
                    field.Send(new(0, 4 + i), new(0, -8));
                }

                break;
            case "a crowd that presses into a block of standing units":
                for (var i = 0; i < 36; i++)
                {
                    field.Put(new CarvingObstacle(), new Vector2((i % 6) - 2.5f, (i / 6) - 2.5f) * 1.1f);
                }

                for (var i = 0; i < 30; i++)
                {
                    field.Send(new Vector2((i % 6) - 2.5f, -6 - (i / 6)) * 1.1f, Vector2.Zero);
                }

                break;
            default:
                field.Wall(new(0, 3), new(12, 1));
                field.Wall(new(6.5f, 0), new(1, 7));
                for (var i = 0; i < 40; i++)
                {
                    // The goal is half a unit from the corner at (6, 2.5) where the walls meet, so
                    // the crowd presses into it from below and the left.
                    field.Send(new Vector2(i % 8, i / 8) * -1.1f, new(5.5f, 2.5f));
                }

                break;
        }

        // Run and not RunUntilStill, as these crowds need not settle: what counts is the distance
        // they keep.
        field.Run(seconds: 12);

        Assert.True(field.Closest >= HeldApart, $"In {crowd} two came as close as {field.Closest:0.000} of their radii's sum.");
    }

    [Fact]
    public void Agents_sent_to_one_spot_gather_round_it_and_stand_still()
    {
        using var field = new Field();
        for (var i = 0; i < 30; i++)
        {
            field.Send(new Vector2(i - 15, -10), Vector2.Zero);
        }

        field.RunUntilStill(seconds: 15);

        Assert.All(field.Agents, agent => Assert.InRange(Field.PlaceOf(agent).Length(), 0, 5));
    }

    [Fact]
    public void Of_two_that_meet_head_on_the_less_important_gives_way()
    {
        using var field = new Field();
        // Send gives a random priority, so the fixed ones are set after it; the lower number is
        // the more important.
        var (officer, soldier) = (field.Send(new(0, -5), new(0, 5)), field.Send(new(0, 5), new(0, -5)));
        (officer.AvoidancePriority, soldier.AvoidancePriority) = (0, 99);
        // Both walk along x = 0, so the distance from that line is the step aside: X keeps the
        // officer's widest and Y the soldier's.
        var widest = Vector2.Zero;

        field.RunUntilStill(seconds: 5, eachFrame: () =>
            widest = Vector2.Max(widest, Vector2.Abs(new(Field.PlaceOf(officer).X, Field.PlaceOf(soldier).X))));

        field.AssertAllArrived();
        Assert.True(widest.Y > 3 * widest.X, $"They stepped aside by {widest}.");
    }

    [Theory]
    [InlineData("a straight wall", 0, 0)]
    [InlineData("a pocket that opens toward the agent", -0.12f, 0)]
    [InlineData("a wall whose nearer end meets a building", 0, 20)]
    public void An_agent_gets_round_standing_units(string formation, float bend, float buildingWidth)
    {
        using var field = new Field();
        // Fifteen units 0.7 apart, from x = -4.9 to 4.9. A bend of -0.12 brings the ends to z =
        // -5.88, toward the agent that comes from -10.
        var standing = Enumerable.Range(-7, 15).Select(i => new Vector2(i * 0.7f, bend * i * i)).ToList();
        standing.ForEach(place => field.Put(new CarvingObstacle(), place));
        // At width 20 this wall starts at x = 4.95, where the row ends, and runs off the ground,
        // which closes the nearer way round. At width 0 only a sliver far to the side remains.
        field.Wall(new(15, 0), new(buildingWidth + 0.1f, 1));
        var agent = field.Send(new(1, -10), new(1, 5));

        field.RunUntilStill(seconds: 11, eachFrame: () =>
            Assert.True(standing.Min(place => Vector2.Distance(place, Field.PlaceOf(agent))) > 0.8f, formation));

        field.AssertAllArrived();
    }

    [Fact]
    public void An_agent_at_the_corner_of_a_wall_goes_round_a_unit_that_closes_the_way_there()
    {
        for (var gap = 0.2f; gap < 1; gap += 0.1f)
        {
            using var field = new Field();
            field.Wall(new(2, 0), new(4, 0.6f));
            field.Put(new CarvingObstacle(), new(-0.45f - gap, -0.3f));
            field.Send(new(0.3f, -0.8f), new(1, 6));

            field.RunUntilStill(seconds: 7);

            field.AssertAllArrived();
        }
    }

    [Fact]
    public void An_agent_slips_out_of_a_ring_of_standing_units_but_waits_outside_it_until_one_leaves()
    {
        using var field = new Field();
        var ring = Enumerable.Range(0, 16)
            .Select(i => 3 * new Vector2(MathF.Cos(i * MathF.Tau / 16), MathF.Sin(i * MathF.Tau / 16)))
            .Select(place => field.Put(new CarvingObstacle(), place))
            .ToList();
        var agent = field.Send(Vector2.Zero, new(-10, 0));

        field.RunUntilStill(seconds: 5);
        field.AssertAllArrived();

        agent.Destination = Vector3.Zero;
        field.RunUntilStill(seconds: 8);
        Assert.InRange(Field.PlaceOf(agent).Length(), 3.5f, 4.5f);

        // No new order follows: the agent has to notice the opening itself, and soon, because
        // RunUntilStill ends after a second without movement and the arrival check would then
        // fail.
        ring[0].IsEnabled = false;
        field.World.Step(0.1f);
        field.RunUntilStill(seconds: 10, frame: 1 / 60f);
        field.AssertAllArrived();
    }

    [Fact]
    public void A_wide_agent_is_not_stuck_in_a_gap_that_was_planned_for_a_narrow_one()
    {
        using var field = new Field();
        for (var i = 0; i < 8; i++)
        {
            field.Put(new CarvingObstacle(), new(1.2f + i, 0));
            field.Put(new CarvingObstacle(), new(-1.2f - i, 0));
        }

        // The middle pair is 2.4 apart between centres, less than this agent's width of 2.6.
        field.Send(new(0, -6), new(0, 6)).Radius = 1.3f;

        field.RunUntilStill(seconds: 10);

        field.AssertAllArrived();
    }

    [Fact]
    public void The_same_seed_gives_the_same_positions_in_another_process()
    {
        var here = Scramble(seed: 5);

        // Another process shows up anything that varies from run to run, such as string hash
        // codes; the second seed shows that the result depends on its input.
        Assert.Equal(here, OtherProcess.Run(Scramble, 5));
        Assert.NotEqual(here, Scramble(seed: 6));
    }

    [Fact]
    public void A_crowd_that_is_ordered_about_every_frame_allocates_nothing()
    {
        using var field = new Field();
        field.Wall(Vector2.Zero, new(10, 1));
        for (var i = 0; i < 40; i++)
        {
            field.Send(field.World.Random.InsideUnitCircle() * 15, null);
            field.Put(new CarvingObstacle(), field.World.Random.InsideUnitCircle() * 15);
        }

        // The first 600 frames let buffers grow and code compile before counting starts. The
        // counter covers this thread only, and includes whatever Chase itself allocates.
        Chase(frames: 600);
        var before = GC.GetAllocatedBytesForCurrentThread();
        Chase(frames: 200);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        void Chase(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
            {
                for (var i = 0; i < field.Agents.Count; i++)
                {
                    var (sine, cosine) = MathF.SinCos(i + ((float)field.World.Clock.Time / 2));
                    field.Agents[i].Destination = new Vector3(cosine, 0, sine) * 12;
                }

                field.World.Step(1 / 60f);
            }
        }
    }

    /// <summary>Every bit of where a crowd has got to among walls and standing units.</summary>
    private static string Scramble(int seed)
    {
        using var field = new Field();
        var random = new RandomSource(seed);
        for (var i = 0; i < 60; i++)
        {
            field.Send(random.InsideUnitCircle() * 15, random.InsideUnitCircle() * 15);
            Component obstacle = i % 4 == 0 ? new StaticObstacle { Size = new(3, 1) } : new CarvingObstacle();
            field.Put(obstacle, random.InsideUnitCircle() * 15);
        }

        for (var frame = 0; frame < 200; frame++)
        {
            field.World.Step(1 / 60f);
        }

        // Default float text can be read back exactly, so equal strings mean equal positions.
        return string.Concat(field.Agents.Select(Field.PlaceOf));
    }
}
