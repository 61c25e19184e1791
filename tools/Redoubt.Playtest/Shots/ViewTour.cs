using Redoubt.Playtest.Playing;
using Redoubt.Playtest.Playing.Tactics;

namespace Redoubt.Playtest.Shots;

/// <summary>
/// Photographs the view at its zoom limits, turned, and with units behind the palms of mission 7 and the oaks of mission 31,
/// where the scenery has to give way.
/// </summary>
internal sealed class ViewTour(Playthrough game, Action<string> shoot)
{
    private readonly Bot _bot = new(game);

    public void Walk()
    {
        game.GrantCards(level: 3);
        Enter(mission: 7);
        game.Pointer.Wheel(30);
        Shoot("zoom-in");
        game.Pointer.Drag(new Vector2(900, 1000), new Vector2(150, 1000), frames: 40);
        Shoot("zoom-in-turned");
        game.Pointer.Wheel(-30);
        Shoot("zoom-out");
        game.Pointer.Wheel(3);

        // The lesson's commando walks in under a palm; the riflemen stand behind another.
        Drop("Commando", new Vector3(-1, 0, -13.4f));
        Drop("Rifle Platoon", new Vector3(6.6f, 0, -11.7f));
        Shoot("palms-give-way", after: 0.5f);

        // Come in from the edge, a tank and a squad pass behind the oaks on their way to the stronghold.
        Enter(mission: 31);
        Drop("Tank", new Vector3(-1, 0, -15.5f));
        Drop("Infantry Squad", new Vector3(4.8f, 0, -14.8f));
        Shoot("oaks-give-way", after: 2.5f);
    }

    private void Enter(int mission)
    {
        _bot.ReachMenu();
        game.SkipToMission(mission);
        _bot.EnterBattle();
        game.Run(1);
    }

    private void Drop(string card, Vector3 at)
    {
        var controls = new BattleControls(game, _bot.Screen, _bot.Field);
        var hand = _bot.Screen.Hand.Find(face => face.IdAttribute.Value == card)
            ?? throw new InvalidOperationException($"There is no {card} card in the hand.");
        if (!controls.Play(new Move(hand, new Bearing(0), [at])))
        {
            throw new InvalidOperationException($"The {card} could not be dropped at {at}.");
        }
    }

    private void Shoot(string name, float after = 0.6f)
    {
        game.Run(after);
        shoot("view-" + name);
    }
}
