using Redoubt.Game.Battle.Cards;
using Redoubt.Game.Ui.Lessons;

namespace Redoubt.Game.Battle.Lessons;

/// <summary>Brings a card from the hand to open ground, wherever the view has been turned to.</summary>
public sealed class PlayCardGesture : BattleGesture
{
    private const float Clearance = 104;

    /// <summary>The ground that a formation needs round the spot.</summary>
    private const float Room = 1.6f;
    private const float SearchStep = 6;
    private const int SearchSteps = 10;

    [Authored] private string _cardId = null!;

    /// <summary>The line from the moment the card is raised.</summary>
    [Authored] private string _raisedText = "Now put it down here";

    /// <summary>How far outside the restricted ring the spot lies.</summary>
    [Authored] private float _margin = 2.6f;

    /// <summary>Degrees round the main target from the side that faces the player, positive to the left.</summary>
    [Authored] private float _bearing;

    /// <summary>Where the hand presses the card, from its middle and in shares of its size: high on the picture.</summary>
    [Authored] private Vector2 _press = new(0.05f, 0.2f);

    /// <summary>A share of the hand's full size, at which it leaves the numbers of this card and its neighbours clear.</summary>
    [Authored] private float _handScale = 0.6f;

    public override Cue? FindCue()
    {
        if (FindCard() is not { IsAvailable: true } card || FindOpenGround() is not { } ground)
        {
            return null;
        }

        var cue = new Cue(Text, OnScreen(ground), Clearance)
        {
            IsRinged = true,
            IsUnderWay = Cards.World.Input.TouchCount > 0,
            HandScale = _handScale,
        };
        return card.IsRaised ? cue with { Text = _raisedText } : cue with { From = PressPointOf(card) };
    }

    private Vector2 PressPointOf(Card card)
    {
        var bounds = card.RectTransform.Bounds;
        return card.Transform.ToWorldPoint(new Vector3(bounds.Center + (bounds.Size * _press), 0)).AsVector2();
    }

    private Card? FindCard()
    {
        Card? taught = null;
        for (var i = 0; i < Cards.Cards.Count; i++)
        {
            var card = Cards.Cards[i];
            if (card.IdAttribute.Value == _cardId)
            {
                taught = card;
            }
            else if (card.IsRaised)
            {
                // The player has a plan of their own.
                return null;
            }
        }

        return taught;
    }

    /// <summary>Tries the wanted bearing, then ever further to either side of it.</summary>
    private Vector3? FindOpenGround()
    {
        var target = Cards.MainTarget;
        var toPlayer = -Cards.World.ViewDirection();
        for (var step = 0; step <= SearchSteps; step++)
        {
            var swing = SearchStep * ((step + 1) / 2) * (step % 2 == 0 ? 1 : -1);
            var outward = toPlayer.Rotated(Rotations.Euler(0, _bearing + swing, 0));
            var spot = target.CenterOfBase.Position.Flat() + (outward * (target.RestrictSpawnRadiusAttribute + _margin));
            var across = Vector3.Cross(outward, Vectors.Up) * Room;
            if (IsOpen(spot) && IsOpen(spot + across) && IsOpen(spot - across) && IsOpen(spot + (outward * Room)))
            {
                return spot;
            }
        }

        return null;
    }

    private bool IsOpen(Vector3 point) => Cards.World.Navigation.IsOnMesh(point, range: 0.05f);
}
