using Redoubt.Engine.Ui;
using Redoubt.Game.Battle.Cards;
using Redoubt.Playtest.Playing.Tactics;

namespace Redoubt.Playtest.Playing;

/// <summary>The two gestures of a battle: swiping the view round, and dragging a card onto the field.</summary>
internal sealed class BattleControls(Playthrough game, ScreenSight screen, FieldSight field)
{
    /// <summary>So many degrees off, a side is still well within the picture.</summary>
    private const float NearEnough = 15;
    private const float UnitsPerDegree = 5.4f;
    private const float LongestSwipe = 900;
    private const int MostSwipes = 4;

    private static readonly Vector2 Middle = new(540, 1100);

    /// <summary>The part of the screen that neither the hand nor the top bar covers.</summary>
    private static readonly Area OpenView = new(new Vector2(30, 330), new Vector2(1050, 1700));

    /// <summary>
    /// Drags the card over its spots, and lets go at the first where the ghosts are welcome. False if there is none.
    /// </summary>
    public bool Play(Move move)
    {
        TurnTo(move.Side);
        var points = move.Spots.Select(field.OnScreen).Where(OpenView.Contains).ToList();
        if (points.Count == 0 || !screen.IsInBattle || GripOf(move.Card) is not { } grip)
        {
            return false;
        }

        game.Pointer.Press(grip);
        game.Pointer.MoveTo(Middle with { X = grip.X }, game.FramesIn(0.3f));
        game.Pointer.MoveTo(points[0], game.FramesIn(0.3f));
        var isPlaced = field.Preview is { } preview && points.Exists(point =>
        {
            game.Pointer.MoveTo(point);
            return FieldSight.IsWelcome(preview);
        });
        game.Pointer.Release();
        return isPlaced;
    }

    private void TurnTo(Bearing side)
    {
        for (var swipes = 0;
            swipes < MostSwipes && screen.IsInBattle && MathF.Abs(field.ViewedFrom.TurnTo(side)) > NearEnough;
            swipes++)
        {
            var travel = new Vector2(Math.Clamp(field.ViewedFrom.TurnTo(side) * UnitsPerDegree, -LongestSwipe, LongestSwipe), 0);
            game.Pointer.Press(Middle - (travel / 2));
            game.Pointer.MoveTo(Middle + (travel / 2), game.FramesIn(0.4f));

            // A finger that rests before it lifts leaves the view no swing.
            game.Run(0.25f);
            game.Pointer.Release();
        }
    }

    private Vector2? GripOf(Card card) => screen.CanPress(card) ? ScreenSight.CentreOf(card) : null;
}
