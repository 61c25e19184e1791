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

    /// <summary>How far apart neighbouring cards keep, in the hand's units, so that no badge lies on another card.</summary>
    private const float Gap = 8;

    /// <summary>Screen units that the hand keeps from either side of the screen.</summary>
    private const float SideMargin = 12;

    private readonly List<Card> _cards = [];

    [Authored] private Curve _straight = null!;
    [Authored] private Curve _arch = null!;

    /// <summary>Degrees by which the innermost cards of the arch tilt.</summary>
    [Authored] private float _localRotationAngle;

    /// <summary>How far the middle card of the arch is lowered, as a fraction of the screen's height.</summary>
    [Authored] private float _middleCorrectionArch;

    private bool _isArched;
    private Vector3 _authoredScale = Vector3.One;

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
        var places = Layout(_cards.Count);
        Transform.TweenScale(_authoredScale * ShareThatFits(places), MoveDuration);
        for (var i = 0; i < _cards.Count; i++)
        {
            if (_cards[i].Exists())
            {
                var (position, tilt) = places[i];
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
    public (Vector2 Position, float Tilt) PlaceOf(int index, int count) => Layout(count)[index];

    protected override void HandleCreated() => _authoredScale = Transform.LocalScale;

    protected override void HandleEnabled()
    {
        _isArched = false;
        _cards.Clear();
        Transform.LocalScale = _authoredScale;
    }

    protected override void HandleDisabled()
    {
        _cards.ForEach(card => card.OrNone()?.SetActive(false));
        _cards.Clear();
    }

    /// <summary>How far right an outline has to move to keep clear of another by the gap.</summary>
    private static float ShiftToClear(Vector2[] still, Vector2[] moving)
    {
        var least = float.PositiveInfinity;
        foreach (var outline in (ReadOnlySpan<Vector2[]>)[still, moving])
        {
            for (var i = 0; i < outline.Length; i++)
            {
                // Each side's normal, turned to the right, along which a move to the right carries the outline.
                var edge = outline[(i + 1) % outline.Length] - outline[i];
                var axis = Vector2.Normalize(edge.Y <= 0 ? new Vector2(-edge.Y, edge.X) : new Vector2(edge.Y, -edge.X));
                var (fixedSpan, movingSpan) = (Extent(still, axis), Extent(moving, axis));
                if (axis.X > 1e-4f)
                {
                    least = MathF.Min(least, (fixedSpan.Max + Gap - movingSpan.Min) / axis.X);
                }
                else if (fixedSpan.Max + Gap <= movingSpan.Min || movingSpan.Max + Gap <= fixedSpan.Min)
                {
                    return float.NegativeInfinity;
                }
            }
        }

        return least;
    }

    private static (float Min, float Max) Extent(Vector2[] outline, Vector2 axis)
    {
        var (min, max) = (float.MaxValue, float.MinValue);
        foreach (var point in outline)
        {
            (min, max) = (MathF.Min(min, Vector2.Dot(point, axis)), MathF.Max(max, Vector2.Dot(point, axis)));
        }

        return (min, max);
    }

    /// <summary>
    /// The fan as designed, with each card of the right half moved out as far as keeps it clear of the card inside it, and
    /// the left half the mirror of the right.
    /// </summary>
    private (Vector2 Position, float Tilt)[] Layout(int count)
    {
        var places = new (Vector2 Position, float Tilt)[count];
        for (var i = 0; i < count; i++)
        {
            places[i] = DesignedPlaceOf(i, count);
        }

        if (CardBounds() is not { } bounds)
        {
            return places;
        }

        for (var i = (count + 1) / 2; i < count; i++)
        {
            var outline = OutlineAt(bounds, places[i].Position with { X = 0 }, places[i].Tilt);

            // The innermost card of an even hand has its own mirror inside it.
            var least = i == count / 2
                ? ShiftToClear(OutlineAt(bounds, places[i].Position with { X = 0 }, -places[i].Tilt), outline) / 2
                : ShiftToClear(OutlineAt(bounds, places[i - 1].Position, places[i - 1].Tilt), outline);
            places[i].Position.X = MathF.Max(places[i].Position.X, least);
            places[count - 1 - i] = (places[i].Position with { X = -places[i].Position.X }, -places[i].Tilt);
        }

        return places;
    }

    /// <summary>The place of one card in the fan as it is designed, which does not know how wide a card is.</summary>
    private (Vector2 Position, float Tilt) DesignedPlaceOf(int index, int count)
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

    /// <summary>The corners of a card's rect at a place in the hand, in the hand's units.</summary>
    private static Vector2[] OutlineAt(Area bounds, Vector2 position, float tilt)
    {
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(tilt)) * Matrix3x2.CreateTranslation(position);
        Vector2[] corners = [bounds.Min, new(bounds.Max.X, bounds.Min.Y), bounds.Max, new(bounds.Min.X, bounds.Max.Y)];
        return Array.ConvertAll(corners, corner => Vector2.Transform(corner, turn));
    }

    /// <summary>The share of its authored size at which the hand keeps off the sides of the screen.</summary>
    private float ShareThatFits((Vector2 Position, float Tilt)[] places)
    {
        if (CardBounds() is not { } bounds || Transform.Parent is not { } parent)
        {
            return 1;
        }

        var reach = 0f;
        foreach (var place in places)
        {
            foreach (var corner in OutlineAt(bounds, place.Position, place.Tilt))
            {
                reach = MathF.Max(reach, MathF.Abs(corner.X));
            }
        }

        var room = ((World.ScreenSize.X / 2) - SideMargin) / (parent.Scale.X * _authoredScale.X);
        return MathF.Min(1, room / reach);
    }

    /// <summary>The rect that every card of the hand has, about its pivot.</summary>
    private Area? CardBounds() => _cards.Find(card => card.Exists())?.RectTransform.Bounds;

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
