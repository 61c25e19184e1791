/*
 * Takes one continuing game from lesson to lesson. For each stop Enter returns to the menu, hands
 * over the new cards and enters the mission's battle, and Shoot lets the game run before each
 * picture, so the waits within a stop add up.
 */
using Redoubt.Game.Progression.Rewards;
using Redoubt.Playtest.Playing;

namespace Redoubt.Playtest.Shots;

/// <summary>Visits the lesson of every mission that has one, with the cards that a player has by then.</summary>
internal sealed class LessonTour(Playthrough game, Action<string> shoot)
{
    private readonly Bot _bot = new(game);

    public void Walk()
    {
        Enter(mission: 1);
        Shoot("first-card");
        _bot.Tap(_bot.Screen.Hand[0]);
        Shoot("first-card-raised");

        Enter(mission: 2, "Rifle Platoon");
        Shoot("turn-view");
        game.Pointer.Drag(new Vector2(900, 700), new Vector2(100, 700), frames: 50);
        Shoot("second-card");

        Enter(mission: 5, "Grenadier");
        Shoot("artillery", after: 4);
        // Taken 7 seconds of play after Enter returns: the 4 before the last picture and 3 more.
        Shoot("artillery-flank", after: 3);

        Enter(mission: 7, "Commando");
        Shoot("commando");

        Enter(mission: 9, "Tank");
        Shoot("tank");
    }

    private void Enter(int mission, params string[] newCards)
    {
        _bot.ReachMenu();
        game.Get<RewardsManager>().ReceiveAll(newCards.Select(card => new ItemReward(card, 1)));
        game.SkipToMission(mission);
        _bot.EnterBattle();
    }

    private void Shoot(string name, float after = 1)
    {
        game.Run(after);
        shoot("lesson-" + name);
    }
}
