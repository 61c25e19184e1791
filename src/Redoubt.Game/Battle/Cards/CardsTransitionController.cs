using Redoubt.Engine.Tweening;
using Redoubt.Engine.Ui;

namespace Redoubt.Game.Battle.Cards;

/// <summary>Lays the hand out as a symmetric fan.</summary>
public sealed class CardsTransitionController : Component
{
    /// <summary>Scaled seconds that the cards take to reach their places.</summary>
    private const float MoveDuration = 0.45f;

    /// <summary>Real seconds for which the moving cards take no input.</summary>
    private const float LockDuration = 0.55f;

    private const float WidestScreen = 1440;

    private readonly List<Card> _cards = [];

    [Authored] private Curve _straight = null!;
    [Authored] private Curve _arch = null!;

    /// <summary>Degrees by which the innermost cards of the arch tilt.</summary>
    [Authored] private float _localRotationAngle;

    /// <summary>How far the middle card of the arch is lowered, as a fraction of the screen's height.</summary>
    [Authored] private float _middleCorrectionArch;

    private bool _isArched;

    public bool IsInTransition { get; private set; }

    public void AssertNewCards(IEnumerable<Card> cards)
    {
        foreach (var card in cards)
        {
            card.ResetToDefaults();
            _cards.Add(card);
        }
    }

    /// <summary>Switches between the straight row and the arch.</summary>
    public void ChangeCurves() => _isArched = !_isArched;

    public void UpdatePositions()
    {
        IsInTransition = true;
        for (var i = 0; i < _cards.Count; i++)
        {
            if (_cards[i].Exists())
            {
                var (position, tilt) = PlaceOf(i, _cards.Count);
                _cards[i].RectTransform.TweenAnchoredPosition(position, MoveDuration).Eased(Ease.OutBounce);
                _cards[i].Transform.TweenLocalRotation(new Vector3(0, 0, tilt), MoveDuration);
            }
        }

        StartRoutine(EnableCardsWithDelay());
    }

    public void SetAllInteractable(bool isInteractable)
    {
        _cards.ForEach(card => card.SetIsInteractable(isInteractable));
        IsInTransition = false;
    }

    /// <summary>The anchored position and the tilt in degrees of one card, counted from the left.</summary>
    public (Vector2 Position, float Tilt) PlaceOf(int index, int count)
    {
        var (width, height) = (MathF.Min(World.ScreenSize.X, WidestScreen), World.ScreenSize.Y);
        var band = Band.Of(width);
        var (curve, angle, sag) = _isArched ? (_arch, _localRotationAngle, _middleCorrectionArch) : (_straight, 0, 0);
        var (half, isOdd) = (count / 2, count % 2 == 1);
        if (isOdd && index == half)
        {
            return (new Vector2(0, height * ((curve.Evaluate((float)half / count) * band.Angle) - sag)), 0);
        }

        // The cards on either side of the middle have rank 0, their outer neighbours rank 1, and so on.
        var (side, rank) = index < half ? (-1, half - 1 - index) : (1, index - (count - half));
        var oddShift = (isOdd, _isArched, rank) switch
        {
            (false, _, _) => 0,
            (_, false, _) => band.StraightOddAmountOffsetCorrection,
            (_, _, 0) => band.FirstStepOddCorrection,
            _ => 1,
        };
        var x = width * ((band.CardWidth * (1 + (count * rank * (isOdd ? 0.45f : 0.5f)))) + (band.OddAmountOffset * oddShift));
        var y = -rank * curve.Evaluate(0.5f * rank / count) * height * band.Angle;
        return (new Vector2(side * x, y), -side * angle * (1 + (rank * band.Scaler)));
    }

    protected override void HandleEnabled()
    {
        _isArched = false;
        _cards.Clear();
    }

    protected override void HandleDisabled()
    {
        _cards.ForEach(card => card.OrNone()?.SetActive(false));
        _cards.Clear();
    }

    private IEnumerator<Wait> EnableCardsWithDelay()
    {
        SetAllInteractable(false);
        yield return Wait.RealSeconds(LockDuration);
        SetAllInteractable(true);
    }

    /// <summary>The spacing for screens of one width, in fractions of the screen.</summary>
    private readonly record struct Band(
        float CardWidth,
        float OddAmountOffset,
        float Angle,
        float Scaler,
        float StraightOddAmountOffsetCorrection,
        float FirstStepOddCorrection)
    {
        public static Band Of(float screenWidth) => screenWidth switch
        {
            > 1100 => new(0.052f, 0.035f, 0.025f, 1.9f, 2.5f, 2.3f),
            > 1080 => new(0.05f, 0.035f, 0.033f, 2.2f, 2.3f, 2.0f),
            > 800 => new(0.068f, 0.045f, 0.03f, 2.0f, 2.9f, 2.2f),
            _ => new(0.1f, 0.035f, 0.035f, 2.2f, 4.25f, 3.5f),
        };
    }
}
