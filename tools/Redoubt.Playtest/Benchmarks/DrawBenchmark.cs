/*
 * Builds a crowded field from scenes, templates and meshes written as text, and measures what
 * drawing it costs in time and memory. Run has Populate place the props and soldiers, adds health
 * bars if asked, then repeats one cycle: turn the soldiers, step the world, draw. Only the draw is
 * timed and weighed, and the warm-up frames run the same cycle without counting towards the
 * figures. The renderer's counters are read once the loop is over, before the optional picture is
 * taken.
 */
using System.CommandLine;
using Redoubt.Desktop;
using Redoubt.Desktop.Drawing;
using Redoubt.Engine.Visuals;
using Redoubt.Game;

namespace Redoubt.Playtest.Benchmarks;

/// <summary>
/// Draws a crowd of moving soldiers among props, all of it in view, with shadows and multisampling, at 540x960.
/// </summary>
internal sealed class DrawBenchmark : Benchmark
{
    private const int Soldiers = 200;
    private const int Props = 300;
    private const int WarmUpFrames = 60;
    private const int Frames = 200;

    /// <summary>
    /// Each name needs a bench/ entry in Content. Populate cycles through them by index, so 300
    /// props make 75 of each.
    /// </summary>
    private static readonly string[] PropNames = ["crate", "barrel", "stone", "pine"];

    /// <summary>
    /// The keys are the names that Populate loads by, and that the soldier's legs and arms refer
    /// to. A soldier has eight renderers: four limbs that share two named meshes, and four parts
    /// with meshes of their own. The command's description states that eight, so the two must
    /// change together.
    /// </summary>
    private static readonly Dictionary<string, string> Content = new()
    {
        ["bench/field"] = """
            !Scene
            objects:
              Camera: { position: [0, 46, -38.6], rotation: [50, 0, 0], components: [ !Camera {} ] }
              Ground: { components: [ !MeshRenderer { mesh: [ !Ground { size: 40, color: "#8CBF5A", shade: "#76AB4C" } ] } ] }
            """,
        ["bench/soldier"] = """
            children:
              LegL: { position: [-0.17, 0.33, 0], components: [ !MeshRenderer bench/leg ] }
              LegR: { position: [0.17, 0.33, 0], components: [ !MeshRenderer bench/leg ] }
              ArmL: { position: [-0.44, 1, 0.1], components: [ !MeshRenderer bench/arm ] }
              ArmR: { position: [0.44, 1, 0.1], components: [ !MeshRenderer bench/arm ] }
              Torso: { components: [ !MeshRenderer [ !Box { size: [0.7, 0.65, 0.45], at: [0, 0.98, 0] } ] ] }
              Head: { components: [ !MeshRenderer [ !Box { size: 0.52, at: [0, 1.52, 0], color: "#F2C29B" } ] ] }
              Helmet: { components: [ !MeshRenderer [ !Dome { size: [0.8, 0.42, 0.8], on: [0, 1.6, 0], sides: 8 } ] ] }
              Gun: { components: [ !MeshRenderer [ !Box { size: [0.12, 0.16, 1], at: [0.3, 0.9, 0.5], color: "#3A3F4A" } ] ] }
            """,
        ["bench/leg"] = "!Mesh { parts: [ !Box { size: [0.26, 0.66, 0.3], color: tint 0.7 } ] }",
        ["bench/arm"] = "!Mesh { parts: [ !Box { size: [0.19, 0.55, 0.22] } ] }",
        ["bench/crate"] = """!Mesh { parts: [ !Box { size: 0.8, on: 0, color: "#B98449" } ] }""",
        ["bench/barrel"] = """!Mesh { parts: [ !Cylinder { size: [0.6, 0.8, 0.6], on: 0, color: "#5E7C6A" } ] }""",
        ["bench/stone"] = """!Mesh { parts: [ !Rock { size: [0.9, 0.6, 0.7], at: [0, 0.15, 0], color: "#A3A8AD" } ] }""",
        ["bench/pine"] = """!Mesh { parts: [ !Cone { size: [1, 1.6, 1], on: 0, color: "#3F8F4F" } ] }""",
    };

    private readonly Option<string?> _out;
    private readonly Option<bool> _bars;

    public DrawBenchmark()
        : base("draw", $"Draws {Soldiers} soldiers of 8 parts and {Props} props")
    {
        _out = Option<string?>("--out", "A PNG file to write the last frame to");
        _bars = Option<bool>("--bars", "Give every soldier a health bar");
    }

    protected override void Run(ParseResult arguments, Report report)
    {
        using var photographer = new Photographer();
        var content = new ContentLibrary(ContentFolder.Find(), GameApplication.Assemblies, Content);
        using var sandbox = new Sandbox(report, options => options with { Content = content });
        var world = sandbox.World;
        var soldiers = Populate(world);
        if (arguments.GetValue(_bars))
        {
            var bar = world.Catalog.Load<Template>("templates/ui/kit/world-bar");
            // Attached before the warm-up, so that the cost of making the bars stays out of the
            // measured frames.
            soldiers.ForEach(soldier => bar.Instantiate(soldier).Transform.LocalPosition = Vectors.Up * 2.5f);
        }

        // Room for all 260 times is made here, since a list that grew inside the loop would add
        // its new array to the bytes counted there.
        var times = new List<double>(WarmUpFrames + Frames);
        var drawnBytes = 0L;
        // One delegate serves all frames. A lambda written at the call could add its own
        // allocation to the count.
        Action draw = () => photographer.Draw(world);
        // Frames -60 to -1 are the warm-up and 0 to 199 are measured, so the sign of the number
        // tells them apart.
        for (var frame = -WarmUpFrames; frame < Frames; frame++)
        {
            // Turning and stepping come before the allocation count and the timer start, so each
            // draw meets changed transforms without being charged for the change.
            soldiers.ForEach(soldier => soldier.Rotate(Vectors.Up));
            world.Step(Sandbox.FrameSeconds);
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            times.Add(Milliseconds(draw));
            // The counter covers this thread alone, so what other threads allocate during a draw
            // is not in the figure.
            drawnBytes += frame >= 0 ? GC.GetAllocatedBytesForCurrentThread() - allocated : 0;
        }

        // The slice drops the first 60 times, the same frames that the byte count leaves out.
        // Percentile 0.5 is the median.
        report["frameMs"] = Percentile(times[WarmUpFrames..], 0.5);
        report["fastestMs"] = Percentile(times[WarmUpFrames..], 0);
        // Whole-number division rounds down: 1,999 bytes over 200 frames are reported as 9.
        report["bytesPerFrame"] = drawnBytes / Frames;
        report["drawCalls"] = photographer.Gpu.DrawCalls;
        report["triangles"] = photographer.Gpu.Triangles;
        report["renderer"] = photographer.Gpu.Name;
        if (arguments.GetValue(_out) is { } path)
        {
            photographer.Take(world).Save(path);
        }
    }

    private static List<Transform> Populate(World world)
    {
        world.Scenes.LoadNow("bench/field", SceneLoadMode.Single);
        for (var i = 0; i < Props; i++)
        {
            var prop = new SceneObject("Prop");
            prop.AddComponent(new MeshRenderer { Mesh = world.Catalog.Load<Mesh>($"bench/{PropNames[i % PropNames.Length]}") });
            Place(prop);
        }

        // Two materials are shared by all soldiers, so even numbers get the first colour and odd
        // ones the second, 100 each.
        Material[] teams = [new() { Color = Color.Parse("#2F7BEA") }, new() { Color = Color.Parse("#E04434") }];
        var soldiers = new List<Transform>();
        for (var i = 0; i < Soldiers; i++)
        {
            var soldier = world.Catalog.Load<Template>("bench/soldier").Instantiate();
            // This reaches the soldier's own parts only, as Run adds the health bars after
            // Populate has returned.
            soldier.GetComponentsInChildren<MeshRenderer>().ForEach(part => part.Material = teams[i % 2]);
            soldiers.Add(Place(soldier));
        }

        return soldiers;

        Transform Place(SceneObject thing)
        {
            // Each thing takes its x, its z and then its heading from the world's random source,
            // and the props go first. A change to Props or to this order therefore moves the
            // soldiers too. Nothing keeps two things from standing in the same spot.
            var spot = new Vector3(world.Random.Range(-8f, 8f), 0, world.Random.Range(-19f, 18f));
            thing.Transform.SetPose(spot, Rotations.Euler(0, world.Random.Range(0f, 360f), 0));
            return thing.Transform;
        }
    }
}
