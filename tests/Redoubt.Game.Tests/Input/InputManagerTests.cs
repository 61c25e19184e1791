/*
 * Checks how queued pointer input becomes touches, and which events the interactables of a small
 * stage hear from them. The constructor builds the stage and subscribes a recorder to its
 * interactables, so that a test can compare one string, Heard, with the expected order of events.
 * Input goes in either through Queue, where several events can share one frame, or through a hand
 * that makes whole gestures. What was queued needs a Step before results are asked for. xUnit
 * makes a new instance for each test case, so the record starts empty.
 */
using Redoubt.Engine.Input;
using Redoubt.Game.Input;
using Redoubt.Game.Tests.Ui;

namespace Redoubt.Game.Tests.Input;

public sealed class InputManagerTests : IDisposable
{
    // The ground is wide enough to lie under the wheel's pinch too.
    private const string Stage = """
        children:
          Camera: { position: [0, 0, -10], components: [ !Camera ] }
          Ground: { components: [ !BoxCollider { size: [9000, 9000, 1] }, !Interactable ] }
          Canvas:
            components: [ !Canvas ]
            children:
              A:
                components: [ !UiRect { size: 200, position: [-300, 0] }, !Interactable ]
                children: { Face: { components: [ !HitArea ] } }
              B: { components: [ !UiRect { size: 200, position: [300, 0] }, !HitArea {}, !Interactable ] }
              Cover: { components: [ !UiRect { size: 100, position: [350, 50] }, !HitArea ] }
        """;

    /// <summary>
    /// Canvas positions count from the screen point (540, 960): A at -300 has its centre at 240,
    /// and B reaches from 740 to 940 across and from 860 to 1060 in height. Cover fills the quarter
    /// of B that starts at (840, 960), so OnB misses it, while OnCover is its centre with B behind.
    /// </summary>
    private static readonly Vector2 OnA = new(240, 960), OnB = new(800, 900), OnCover = new(890, 1010), OnGround = new(540, 300);

    private readonly InterfaceWorld _game = new(("stage", Stage));
    private readonly List<string> _heard = [];
    private readonly SceneObject _stage;

    public InputManagerTests()
    {
        _stage = _game.Instantiate("stage");
        foreach (var target in _stage.GetComponentsInChildren<Interactable>())
        {
            var name = target.SceneObject.Name;
            target.OnPointerEnter += () => _heard.Add($"{name}.Enter");
            target.OnPointerExit += () => _heard.Add($"{name}.Exit");
            target.OnPointerDown += () => _heard.Add($"{name}.Down");
            target.OnPointerDrag += () => _heard.Add($"{name}.Drag");
            target.OnPointerUp += () => _heard.Add($"{name}.Up");
            target.OnPointerClick += () => _heard.Add($"{name}.Click");
        }
    }

    private InputQueue Queue => _game.World.Input.Queue;

    private string Heard => string.Join(' ', _heard);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Two_clicks_within_one_frame_both_count()
    {
        foreach (var at in new[] { OnA, OnB })
        {
            Queue.MouseButton(at, isDown: true);
            Queue.MouseButton(at, isDown: false);
        }

        // All four events wait for this one step, so reading just the final state of the button
        // would miss both clicks.
        _game.Step();

        Assert.Equal("A.Down A.Up A.Click A.Exit B.Enter B.Down B.Up B.Click", Heard);
    }

    [Fact]
    public void A_drag_stays_with_the_object_that_was_pressed()
    {
        _game.Hand.Drag(OnA, OnB, frames: 1);

        var touch = _game.Input.GetTouch(0)!;
        Assert.Equal("A.Down A.Exit B.Enter A.Drag A.Up", Heard);
        // The touch can still be read after the release: its delta runs from the press, (560,
        // -60), and a mouse has no pressure.
        Assert.Equal((false, OnB, OnB - OnA, null), (touch.Contact, touch.FinalPosition, touch.AbsoluteDelta, touch.Pressure));
        Assert.Equal("A", _game.Input.GetSelectedInteractable(0)!.SceneObject.Name);
    }

    [Fact]
    public void Interface_with_nothing_to_press_hides_the_interface_behind_it_but_not_the_scene()
    {
        _game.Hand.Tap(OnCover);

        Assert.Equal("Ground.Down Ground.Up Ground.Click", Heard);
    }

    [Fact]
    public void An_object_destroyed_under_the_finger_hears_no_more()
    {
        _game.Hand.Press(OnA);
        _stage.Transform.Find("A")!.SceneObject.Destroy();
        _game.Step();
        _game.Hand.Release();

        // Ground lies behind A and is entered once A is gone, but it was not pressed, so the
        // release gives it no Up.
        Assert.Equal(("A.Down Ground.Enter", 0), (Heard, _game.Input.TouchAmount()));
    }

    [Fact]
    public void A_handler_that_throws_leaves_no_finger_down()
    {
        _game.Input.OnPointerDown += _ => throw new InvalidOperationException("Misfire");
        Queue.MouseButton(OnA, isDown: true);
        Queue.MouseButton(OnA, isDown: false);

        _game.Step();

        _game.ExpectError("Misfire");
        Assert.Equal(0, _game.Input.TouchAmount());
    }

    [Fact]
    public void Fingers_take_the_lowest_free_slots_and_the_mouse_never_mixes_with_them()
    {
        // Ten slots take ids 70 to 79, and the eleventh finger gets none. Lifting 71 then frees
        // slot 1, which goes to 99 as the next finger down and not to 80.
        for (var id = 0; id < 11; id++)
        {
            Queue.FingerDown(70 + id, new Vector2(10 + id, 10), pressure: 0.5f);
        }

        Queue.MouseMoved(OnB);
        Queue.MouseButton(OnB, isDown: true);
        Queue.MouseButton(OnB, isDown: false);
        Queue.FingerUp(71, OnGround);
        Queue.FingerDown(99, OnA);
        _game.Step();

        Assert.Equal(10, _game.Input.TouchAmount());
        Assert.Equal((new Vector2(10, 10), 0.5f), (_game.Input.GetTouch(0)!.CurrentPosition, _game.Input.GetTouch(0)!.Pressure));
        Assert.Equal((OnA, null), (_game.Input.GetTouch(1)!.InitPosition, _game.Input.GetTouch(10)));
        Assert.DoesNotContain("B.", Heard);

        Queue.ReleaseAll();
        _game.Step();
        Assert.Equal(0, _game.Input.TouchAmount());
    }

    [Fact]
    public void The_direct_query_sees_the_held_mouse_button_as_one_touch()
    {
        var input = _game.World.Input;
        List<ScreenTouch> seen = [];
        var hand = new PointerDriver(input, () =>
        {
            _game.Step();
            seen.AddRange(Enumerable.Range(0, input.TouchCount).Select(input.GetTouch));
        });

        // Moves without the button give no touch, so six gestures leave four samples. The jump
        // from B to A does not count as movement of the press, and the repeated move gives Still
        // with a zero delta.
        hand.MoveTo(OnB);
        hand.Press(OnA);
        hand.MoveTo(OnA + Vector2.One);
        hand.MoveTo(OnA + Vector2.One);
        hand.Release();
        hand.MoveTo(OnB);

        Assert.Equal([ContactPhase.Began, ContactPhase.Moved, ContactPhase.Still, ContactPhase.Ended], seen.Select(t => t.Phase));
        Assert.Equal([Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero], seen.Select(touch => touch.Delta));
    }

    [Theory]
    [InlineData(2, 180)]
    [InlineData(-1, -90)]
    public void The_wheel_pinches_and_presses_nothing(float notches, float spread)
    {
        List<float> spans = [];
        var hand = new PointerDriver(_game.World.Input, () =>
        {
            _game.Step();
            if (_game.Input.TouchAmount() == 2)
            {
                spans.Add(Vector2.Distance(_game.Input.GetTouch(0)!.CurrentPosition, _game.Input.GetTouch(1)!.CurrentPosition));
            }
        });
        _game.Input.OnPointerDown += _ => _heard.Add("Down");

        hand.Wheel(notches);

        // Each notch changes the distance by 90: two spread the touches by 180, and one backwards
        // closes them by 90.
        Assert.Equal(spread, spans[^1] - spans[0], tolerance: 0.1);
        Assert.Equal(("", 0), (Heard, _game.Input.TouchAmount()));
    }

    [Fact]
    public void A_click_ends_the_wheels_pinch_and_the_wheel_waits_out_a_press()
    {
        Queue.Wheel(3);
        _game.Step(2);
        _game.Hand.Press(OnA);
        _game.Hand.Wheel(1);
        // One touch means that the press has replaced the two of the pinch and that the wheel has
        // added none.
        Assert.Equal(1, _game.Input.TouchAmount());

        _game.Hand.Release();
        Assert.Equal("A.Enter A.Down A.Up A.Click", Heard);
    }
}
