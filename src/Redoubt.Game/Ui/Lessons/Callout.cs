using Redoubt.Engine.Injection;
using Redoubt.Engine.Ui;

namespace Redoubt.Game.Ui.Lessons;

/// <summary>
/// Shows the first of its gestures that can be made right now, with a bubble and a hand, and nothing while none can.
/// It takes no input, so it is never in the player's way. It runs in real time.
/// </summary>
public sealed class Callout : Component
{
    private const float SidePadding = 48;
    private const float ScreenMargin = 20;

    /// <summary>How near the tail may come to the bubble's rounded ends.</summary>
    private const float TailInset = 76;

    /// <summary>From the tail's tip to the bubble's middle. They differ by the shadow under the bubble.</summary>
    private const float RiseAbove = 80;
    private const float DropBelow = 88;

    [Authored(Shorthand = true)] private List<Gesture> _gestures = [];
    [Authored] private UiRect _speech = null!;
    [Authored] private UiRect _bubble = null!;
    [Authored] private Transform _tail = null!;
    [Authored] private Label _line = null!;
    [Authored] private UiRect _ring = null!;
    [Authored] private UiRect _dragStart = null!;
    [Authored] private PointingHand _hand = null!;

    /// <summary>Its children are the dots that mark the way of a drag.</summary>
    [Authored] private Transform _trail = null!;

    private Vector2 _dragStartSize;

    /// <summary>What is on show, if anything is.</summary>
    public Cue? Shown { get; private set; }

    [Inject]
    public void Construct(IResolver resolver) => _gestures.ForEach(resolver.Inject);

    protected override void HandleCreated() => _dragStartSize = _dragStart.Size;

    protected override void HandleDisabled() => Hide();

    protected override void LateStep()
    {
        foreach (var gesture in _gestures)
        {
            if (gesture.FindCue() is { } cue)
            {
                Show(cue);
                return;
            }
        }

        Hide();
    }

    private void Show(Cue cue)
    {
        if (Shown?.Text != cue.Text)
        {
            // Switching them on again starts the bubble's entrance and the hand's motion afresh.
            Hide();
            _speech.SceneObject.SetActive(cue.Text.Length > 0);
            Say(cue.Text);
        }

        Shown = cue;
        PlaceSpeech(cue.Spot + new Vector2(0, cue.Clearance), isBelow: cue.Clearance < 0);
        LayTrail(cue);
        _ring.SceneObject.SetActive(cue.IsRinged);
        _ring.AnchoredPosition = cue.Spot;
        _hand.SceneObject.SetActive(!cue.IsUnderWay);
        _hand.Demonstrate(cue.From, cue.To, cue.HandScale);
    }

    private void Hide()
    {
        Shown = null;
        _speech.SceneObject.SetActive(false);
        _ring.SceneObject.SetActive(false);
        _trail.SceneObject.SetActive(false);
        _dragStart.SceneObject.SetActive(false);
        _hand.SceneObject.SetActive(false);
    }

    private void Say(string text)
    {
        var widest = World.ScreenSize.X - (2 * ScreenMargin);
        (_line.Text, _bubble.Width) = (text, widest);
        _bubble.Width = MathF.Min(_line.TextSize.X + (2 * SidePadding), widest);
    }

    /// <summary>Puts the tail's tip at the point, and slides the bubble along the tail to keep it on the screen.</summary>
    private void PlaceSpeech(Vector2 tip, bool isBelow)
    {
        var x = KeptOnScreen(tip.X, TailInset);
        _speech.AnchoredPosition = tip with { X = x };
        _bubble.AnchoredPosition = new Vector2(KeptOnScreen(x, _bubble.Width / 2) - x, isBelow ? -DropBelow : RiseAbove);
        _tail.LocalEulerAngles = new Vector3(0, 0, isBelow ? 180 : 0);
    }

    private void LayTrail(Cue cue)
    {
        var isShown = cue.From != cue.To && !cue.IsUnderWay;
        _trail.SceneObject.SetActive(isShown);
        _dragStart.SceneObject.SetActive(isShown);
        _dragStart.AnchoredPosition = cue.From;

        // The ring where a drag starts is as small as the hand, which keeps clear of what lies round the spot.
        _dragStart.Size = _dragStartSize * cue.HandScale;
        var dots = _trail.Children;
        for (var i = 0; i < dots.Count; i++)
        {
            dots[i].Position = new Vector3(Vector2.Lerp(cue.From, cue.To, (i + 1f) / (dots.Count + 1)), 0);
        }
    }

    private float KeptOnScreen(float x, float reach) =>
        MathF.Min(MathF.Max(x, ScreenMargin + reach), World.ScreenSize.X - ScreenMargin - reach);
}
