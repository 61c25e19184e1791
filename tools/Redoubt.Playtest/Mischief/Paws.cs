using Redoubt.Engine.Input;
using Redoubt.Engine.Ui;
using Redoubt.Game.Battle.Cards;
using Redoubt.Game.Input;
using Redoubt.Playtest.Playing;

namespace Redoubt.Playtest.Mischief;

/// <summary>The mouse and more fingers than the game has slots for, each making gestures of its own at the same time.</summary>
internal sealed class Paws(Playthrough game, ScreenSight screen, RandomSource random)
{
    private const int Mouse = 0;

    private readonly Gesture?[] _gestures = new Gesture?[InputSystem.FingerCount + 2];
    private Vector2 _lastAim;

    /// <summary>How many times in a real second it reaches for something.</summary>
    public float Pace { get; set; }

    /// <summary>The share of its gestures that the mouse makes.</summary>
    public float MouseShare { get; set; }

    private InputQueue Queue => game.World.Input.Queue;

    /// <summary>Posts the input of one frame.</summary>
    public void Twitch()
    {
        if (random.Chance(Pace * game.FrameSeconds))
        {
            Reach();
        }

        for (var paw = 0; paw < _gestures.Length; paw++)
        {
            Advance(paw, game.FrameSeconds);
        }
    }

    /// <summary>Lifts every paw where it is.</summary>
    public void Rest()
    {
        Pace = 0;
        for (var paw = 0; paw < _gestures.Length; paw++)
        {
            Lift(paw);
        }
    }

    private void Reach()
    {
        switch (random.Range(0, 100))
        {
            case < 4:
                Queue.Wheel(random.OneOf(-40, -3, -1, 0.1f, 1, 3, 40));
                break;
            case < 6:
                Queue.ReleaseAll();
                break;
            case < 7:
                Queue.ReleaseAll();
                game.World.SetPaused(true);
                game.World.SetPaused(false);
                break;
            case < 10:
                Queue.MouseMoved(Anywhere());
                break;
            default:
                var targets = screen.Shown<Interactable>().Where(target => target.GetComponent<UiRect>() is not null).ToList();
                for (var count = random.Chance(0.02f) ? _gestures.Length : random.OneOf(1, 1, 1, 1, 2, 2, 3); count > 0; count--)
                {
                    Begin(random.Chance(MouseShare) ? Mouse : random.Range(1, _gestures.Length), targets);
                }

                break;
        }
    }

    private void Begin(int paw, List<Interactable> targets)
    {
        if (_gestures[paw] is not null)
        {
            return;
        }

        var from = _lastAim = random.Chance(0.15f) ? _lastAim : Aim(targets);
        var isDrag = random.Chance(screen.FrontmostAt(from) is Card ? 0.6f : 0.2f);
        var to = !isDrag ? from : random.Chance(0.2f) ? Aim(targets) : OnField();
        var seconds = random.OneOf(0, 0, 0.05f, 0.1f, 0.3f, isDrag ? 0.6f : 0.2f, isDrag ? 2 : 1.2f);
        _gestures[paw] = new Gesture(from, to, seconds);
        if (paw == Mouse)
        {
            Queue.MouseMoved(from);
            Queue.MouseButton(from, isDown: true);
        }
        else
        {
            Queue.FingerDown(paw, from);
        }

        if (seconds == 0)
        {
            Advance(paw, 0);
        }
    }

    private void Advance(int paw, float seconds)
    {
        if (_gestures[paw] is not { } gesture)
        {
            return;
        }

        var before = gesture.Position;
        gesture.Advance(seconds);
        if (gesture.Position != before && paw == Mouse)
        {
            Queue.MouseMoved(gesture.Position);
        }
        else if (gesture.Position != before)
        {
            Queue.FingerMoved(paw, gesture.Position);
        }

        if (gesture.IsOver)
        {
            Lift(paw);
        }
    }

    private void Lift(int paw)
    {
        if (_gestures[paw] is not { } gesture)
        {
            return;
        }

        _gestures[paw] = null;
        if (paw == Mouse)
        {
            Queue.MouseButton(gesture.Position, isDown: false);
        }
        else
        {
            Queue.FingerUp(paw, gesture.Position);
        }
    }

    // Covered and locked controls are aimed at too. Those that cut a battle or a visit to the shop short are mostly spared.
    private Vector2 Aim(List<Interactable> targets)
    {
        var cards = targets.FindAll(target => target is Card);
        var choices = cards.Count > 0 && random.Chance(0.6f) ? cards : targets;
        return choices.Count > 0 && random.Chance(0.75f) && random.OneOf<Interactable>(choices) is var target
            && (target.SceneObject.Name is not ("Restart" or "To Battle") || random.Chance(0.15f))
                ? ScreenSight.CentreOf(target) + (random.InsideUnitCircle() * 30)
                : OnField();
    }

    /// <summary>More often than not on the near ground, where troops are likely to be welcome.</summary>
    private Vector2 OnField() => random.Chance(0.6f) ? new(random.Range(300f, 780), random.Range(520f, 760)) : Anywhere();

    /// <summary>Now and then in the margin of a window that is wider or taller than the screen.</summary>
    private Vector2 Anywhere() => game.World.ScreenSize * new Vector2(random.Range(-0.05f, 1.05f), random.Range(-0.05f, 1.05f));

    private sealed class Gesture(Vector2 from, Vector2 to, float seconds)
    {
        private readonly Vector2 _from = from;
        private float _age;

        public Vector2 Position { get; private set; } = from;

        public bool IsOver => _age >= seconds;

        public void Advance(float passed)
        {
            _age += passed;
            Position = IsOver ? to : Vector2.Lerp(_from, to, _age / seconds);
        }
    }
}
