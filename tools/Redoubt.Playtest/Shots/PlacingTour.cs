using Redoubt.Playtest.Playing;

namespace Redoubt.Playtest.Shots;

/// <summary>
/// Photographs a card of the next battle placed by a tap and a click: the card on its way up, and then its ghosts under a
/// mouse that hovers over open ground and over the ring, before the click that fields them.
/// </summary>
internal sealed class PlacingTour(Playthrough game, Action<string> shoot)
{
    private readonly Bot _bot = new(game);

    public void Walk()
    {
        _bot.ReachMenu();
        _bot.EnterBattle();
        game.Run(2);
        var (field, card) = (_bot.Field, _bot.Screen.Hand[0]);
        var open = OpenGroundBefore(field);

        game.Pointer.Tap(ScreenSight.CentreOf(card));
        game.Run(0.1f);
        shoot("placing-rising");
        game.Run(0.5f);
        game.Pointer.MoveTo(field.OnScreen(open), game.FramesIn(0.3f));
        game.Run(0.2f);
        shoot("placing-hover");
        game.Pointer.MoveTo(field.OnScreen(field.ViewedFrom.At(field.RingRadius * 0.7f)), game.FramesIn(0.3f));
        game.Run(0.2f);
        shoot("placing-hover-ring");
        game.Pointer.MoveTo(field.OnScreen(open), game.FramesIn(0.3f));
        game.Pointer.Tap(game.Pointer.Position);
        game.Run(0.5f);
        shoot("placing-placed");
    }

    /// <summary>A spot of open ground between the main target and the viewer, clear of the ring.</summary>
    private static Vector3 OpenGroundBefore(FieldSight field)
    {
        for (var distance = field.RingRadius + 4; distance < field.RingRadius + 20; distance += 1)
        {
            foreach (var turn in new[] { 0f, 20, -20, 40, -40 })
            {
                var spot = new Bearing(field.ViewedFrom.Degrees + turn).At(distance);
                if (field.IsOpenGround(spot))
                {
                    return spot;
                }
            }
        }

        throw new InvalidOperationException("The field has no open ground before the main target.");
    }
}
