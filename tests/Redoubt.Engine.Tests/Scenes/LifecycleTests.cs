/*
 * Pins down the order in which scenes and object trees are injected, created, enabled, disabled
 * and destroyed, also when a step changes the tree it runs in. Probes log each step, and TraceOf
 * cuts out of the log what one action caused, so most tests compare a single string. Others check
 * which scene owns an object, how poses survive reparenting, and how a large scene is built over
 * several frames. Where injection matters, the injector is set before anything is loaded.
 */
namespace Redoubt.Engine.Tests.Scenes;

public sealed class LifecycleTests : IDisposable
{
    /// <summary>
    /// In "family", Asleep is inactive from the start, so it shows which steps wait for a first
    /// activation. The two crowds differ in their last object, whose empty colour list makes the
    /// build fail after 600 good ones.
    /// </summary>
    private readonly TestWorld _test = new(
        ("probe", "components: [ !Probe ]"),
        ("parent", "{ extends: probe, children: { Child: { extends: probe } } }"),
        ("family", """
            !Scene
            objects:
              A: { extends: probe, children: { Asleep: { extends: probe, active: false }, Child: { extends: probe } } }
              B: { extends: probe }
            """),
        ("empty", "!Scene"),
        ("crowd", Crowd(600, last: "!Probe")),
        ("faulty crowd", Crowd(600, last: "!ParticleEmitter { colors: [] }")));

    private SceneSet Scenes => _test.World.Scenes;

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_scene_is_injected_whole_then_created_then_enabled()
    {
        _test.World.Injector = new Probe.Injector();

        // Each phase finishes for the whole scene before the next begins. Asleep is injected with
        // the others but neither created nor enabled.
        Assert.Equal(
            "inject A, inject Asleep, inject Child, inject B, create A, create Child, create B, enable A, enable Child, enable B",
            TraceOf(() => Load("family")));
    }

    [Fact]
    public void Switching_runs_the_steps_of_the_tree_at_once_and_creates_an_object_at_its_first_activation()
    {
        var parent = Load("family").Roots[0];

        Assert.Equal("disable A, disable Child", TraceOf(() => parent.SetActive(false)));
        // Under an inactive parent the switch is only remembered. It takes effect with the parent,
        // and then the missing create runs before any enable.
        Assert.Equal("", TraceOf(() => parent.Transform.Find("Asleep")!.SceneObject.SetActive(true)));
        Assert.Equal("create Asleep, enable A, enable Asleep, enable Child", TraceOf(() => parent.SetActive(true)));
    }

    [Fact]
    public void Unloading_disables_everything_and_then_destroys_what_was_created()
    {
        var scene = Load("family");
        var probe = scene.Roots[0].GetComponent<Probe>();

        // Asleep was never activated, hence never created, and so gets no destroy.
        Assert.Equal(
            "disable A, disable Child, disable B, destroy A, destroy Child, destroy B",
            TraceOf(() => Scenes.UnloadNow(scene)));
        Assert.Null(probe.OrNone());
    }

    [Fact]
    public void An_object_that_switches_itself_off_while_being_enabled_leaves_its_children_off()
    {
        var parent = Load("family").Roots[0];
        parent.SetActive(false);
        // The callback also runs for the disable that it causes, but by then the parent is off and
        // the call changes nothing, which ends the recursion.
        parent.GetComponent<Probe>()!.OnStep = step => parent.SetActive(false);

        Assert.Equal("enable A, disable A", TraceOf(() => parent.SetActive(true)));
    }

    [Fact]
    public void A_tree_that_is_switched_back_on_by_a_disable_step_still_goes_through_off_and_on_whole()
    {
        var parent = Load("family").Roots[0];
        parent.GetComponent<Probe>()!.OnStep = step => parent.SetActive(true);

        // The inner activation does not cut the outer switch short: Child still gets its disable
        // before its enable, so the two steps stay paired for each object.
        Assert.Equal("disable A, enable A, disable Child, enable Child", TraceOf(() => parent.SetActive(false)));
        // Otherwise the disable step during teardown would try to switch the tree on again.
        parent.GetComponent<Probe>()!.OnStep = null;
    }

    [Fact]
    public void A_failing_unsubscription_keeps_no_other_step_from_running()
    {
        var parent = Load("family").Roots[0];
        // The second delegate runs when the probe is disabled. Its exception ends up in the log as
        // an error, and Child is disabled all the same.
        parent.GetComponent<Probe>()!.WhileEnabled(() => { }, () => throw new InvalidOperationException("stuck"));

        Assert.Equal("disable A, disable Child", TraceOf(() => parent.SetActive(false)));
        _test.ExpectError("stuck");
    }

    [Fact]
    public void Objects_that_injection_moves_into_or_out_of_a_dormant_tree_wake_with_it()
    {
        _test.World.Injector = new Probe.Injector();
        var guest = _test.Instantiate("probe").Transform;

        // The callback passed to Instantiate gets the host before injection, early enough to set
        // OnStep. During the host's inject step Child leaves the tree and the guest joins it.
        var trace = TraceOf(() => _test.World.Catalog.Load<Template>("parent").Instantiate(parent: null, host =>
            host.GetComponent<Probe>()!.OnStep = step =>
            {
                if (step == "inject")
                {
                    host.Transform.Find("Child")!.SetParent(null);
                    guest.SetParent(host.Transform);
                }
            }));

        // The guest was created earlier, so it is only enabled here, while Child gets both steps
        // although it is now a root. The comparison covers the end of the trace because the
        // guest's move may log steps before it.
        Assert.EndsWith("create parent, create Child, enable parent, enable probe, enable Child", trace);
    }

    [Fact]
    public void A_child_that_a_destroy_step_takes_out_of_the_tree_lives_on()
    {
        var parent = Load("family").Roots[0];
        var child = parent.Transform.Find("Child")!;
        // For steps other than destroy the child is given the parent it already has, which leaves
        // the tree as it is.
        parent.GetComponent<Probe>()!.OnStep = step => child.SetParent(step == "destroy" ? null : child.Parent);

        parent.Destroy();
        _test.Step();

        Assert.True(child.SceneObject.GetComponent<Probe>() is { IsActiveAndEnabled: true, IsDestroyed: false });
    }

    [Fact]
    public void A_root_joins_the_active_scene_a_child_its_parents_and_a_detached_object_stays_where_it_was()
    {
        var family = Load("family");
        var other = Scenes.Active = Load("empty");

        var made = _test.Instantiate("probe");
        Assert.Same(other, made.Scene);

        // Joining the tree moves the object into the family's scene, and detaching leaves it
        // there. It therefore survives the unloading of the scene it was made in, but not the
        // later Single load, which unloads the family.
        made.Transform.SetParent(family.Roots[0].Transform);
        made.Transform.SetParent(null);
        Scenes.UnloadNow(other);
        Assert.True(made.Exists());

        var kept = family.Roots[1];
        kept.KeepAcrossScenes();
        Scenes.LoadNow("empty", SceneLoadMode.Single);
        Assert.Equal((false, true), (made.Exists(), kept.Exists()));
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_unless_told_not_to()
    {
        var (parent, child) = (new SceneObject("Parent").Transform, new SceneObject("Child").Transform);
        parent.SetPose(new Vector3(1, 0, 0), Rotations.Euler(0, 90, 0));
        parent.LocalScale = new Vector3(2);
        child.Position = new Vector3(0, 0, 1);

        child.SetParent(parent, keepWorldPose: false);
        // The local position (0, 0, 1) is kept, doubled by the parent's scale to (0, 0, 2), turned
        // by 90 degrees to (2, 0, 0) and moved by 1 to (3, 0, 0).
        Assert.True(child.Position.IsNear(new Vector3(3, 0, 0)));

        child.SetParent(null);
        Assert.True(child.Position.IsNear(new Vector3(3, 0, 0)) && child.Forward.IsNear(Vectors.Right));
        Assert.True(child.Scale.IsNear(new(2)));
    }

    [Fact]
    public void A_large_scene_is_built_over_frames_and_wakes_whole_in_the_last()
    {
        _test.World.Injector = new Probe.Injector();
        List<(float Share, int Traced)> told = [];
        var from = _test.Log.Count;
        // Each progress call records how many steps have been logged so far. With the injector
        // set, a count of 0 shows that not even injection starts before the build is complete.
        var load = Scenes.Load("crowd", SceneLoadMode.Additive, share => told.Add((share, Probe.Trace(_test, from).Length)));

        _test.Step(10);

        Assert.True(load.HasSucceeded);
        Assert.InRange(told.Count, 2, 6);
        Assert.Equal(told.Select(each => each.Share).Order(), told.Select(each => each.Share));
        Assert.All(told, each => Assert.True(each is { Share: > 0 and < 1, Traced: 0 }, $"{each}"));
        // The 600 probes of the crowd and the one named Last.
        Assert.Equal(601, Probe.Trace(_test, from).Count(step => step.StartsWith("enable ", StringComparison.Ordinal)));
        Assert.Contains(Scenes.Loaded, scene => scene.Address == "crowd");
    }

    [Fact]
    public void A_scene_that_fails_part_of_the_way_through_its_build_leaves_nothing_behind()
    {
        var load = Scenes.Load("faulty crowd", SceneLoadMode.Additive);
        _test.Step(10);

        Assert.True(load.IsCompleted && !load.HasSucceeded);
        _test.ExpectError("colour");
        Assert.DoesNotContain(Scenes.Loaded, scene => scene.Address == "faulty crowd");
        // The probes built before the failure must be gone too, not just the scene's entry in the
        // list.
        Assert.Empty(Scenes.FindAll<Probe>());
    }

    /// <summary>
    /// Writes the scene as one line of flow YAML. Each probe ends in a comma, so Last can follow
    /// directly, and doubled braces stand for single ones in the interpolated text.
    /// </summary>
    private static string Crowd(int count, string last)
    {
        var probes = string.Concat(Enumerable.Range(0, count).Select(i => $"P{i}: {{ extends: probe }}, "));
        return $"!Scene {{ objects: {{ {probes}Last: {{ components: [ {last} ] }} }} }}";
    }

    private Scene Load(string address) => Scenes.LoadNow(address, SceneLoadMode.Additive);

    /// <summary>
    /// Notes the log's length before the action, so earlier steps such as those of loading stay
    /// out. Steps that run in a later frame are not caught.
    /// </summary>
    private string TraceOf(Action action)
    {
        var from = _test.Log.Count;
        action();
        return string.Join(", ", Probe.Trace(_test, from));
    }
}
