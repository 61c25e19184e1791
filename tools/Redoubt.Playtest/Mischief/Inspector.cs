using Redoubt.Game.Battle;
using Redoubt.Game.Battle.Cards;
using Redoubt.Game.Combat.Projectiles;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Progression.Upgrades;
using Redoubt.Game.Ui.Screens;
using Redoubt.Game.Units;
using Redoubt.Playtest.Playing;
using Redoubt.Playtest.Playing.Tactics;

namespace Redoubt.Playtest.Mischief;

/// <summary>Knows what must hold however the game is treated. Each of its lists names what does not.</summary>
internal sealed class Inspector(Playthrough game, Bot bot)
{
    /// <summary>One of these at a time says where the player is.</summary>
    private static readonly Type[] Places =
        [typeof(MainMenuScreen), typeof(GameplayScreen), typeof(WinScreen), typeof(LoseScreen)];

    /// <summary>The cards screen is among them, since it is shown for a moment while the menu loads, to fill its pool.</summary>
    private static readonly Type[] AroundMenu =
        [typeof(SwapButtonScreen), typeof(CurrencyScreen), typeof(LoadingScreen), typeof(CardsScreen)];

    /// <summary>A restart leaves the battle's screen up until the loading screen has come up over it.</summary>
    private static readonly Type[] OverBattle = [typeof(LoadingScreen)];

    /// <summary>What a player has earned, as a text to compare. Energy is not: every battle fills it anew.</summary>
    public string Progress => string.Join(
        ", ",
        game.Get<InventoriesManager>().GetItems()
            .Where(item => item.Id != "Energy")
            .Select(item => $"{item.Amount} {item.Id}")
            .Concat(Troops.Ids.Select(id => $"{id} at {game.Get<UpgradeManager>().GetUpgradeLevel(id)}"))
            .Prepend($"{game.Get<LevelsManager>().PassedLevels} wins"));

    private bool IsPlayingCard => bot.Screen.Shown<CardsController>().Any(cards => cards.IsCardRaised);

    public IEnumerable<string> AtAnyMoment()
    {
        if (game.World.Clock.TimeScale != 1 && !IsPlayingCard)
        {
            yield return "Time is slowed with no card in play";
        }

        foreach (var item in game.Get<InventoriesManager>().GetItems().Where(item => item.Amount < 0))
        {
            yield return $"The amount of {item.Id} is negative";
        }

        var screens = bot.Screen.Shown<AbstractScreen>().Select(screen => screen.GetType()).ToList();
        foreach (var (screen, _) in screens.CountBy(screen => screen).Where(copies => copies.Value > 1))
        {
            yield return $"{screen.Name} is shown twice";
        }

        if (Places.Intersect(screens).ToList() is [var one, var other, ..])
        {
            yield return $"{one.Name} is shown together with {other.Name}";
        }

        if (screens.Contains(typeof(GameplayScreen)) && screens.Except([.. Places, .. OverBattle]).FirstOrDefault() is { } stray)
        {
            yield return $"{stray.Name} is shown in a battle";
        }

        if (screens.Contains(typeof(MainMenuScreen)) && screens.Except([.. Places, .. AroundMenu]).FirstOrDefault() is { } dialog)
        {
            yield return $"{dialog.Name} is shown over the menu";
        }

        foreach (var unit in bot.Screen.Shown<Unit>().Where(unit => !float.IsFinite(unit.Transform.Position.LengthSquared())))
        {
            yield return $"{unit.SceneObject.Name} is nowhere";
        }
    }

    /// <summary>For when nothing has touched the screen for long enough that every card has come to rest.</summary>
    public IEnumerable<string> AtRest()
    {
        var hand = bot.Screen.Hand;
        var raised = hand.Count(card => card.IsRaised);
        if (raised != (IsPlayingCard ? 1 : 0))
        {
            yield return $"{raised} cards are raised while {(IsPlayingCard ? "one" : "none")} is in play";
        }

        if (bot.Field.Preview is not null && raised == 0)
        {
            yield return "Ghosts stand on the field with no card raised";
        }

        if (hand.DistinctBy(card => card.IdAttribute.Value).Count() < hand.Count)
        {
            yield return "The hand holds a card twice";
        }

        if (hand.Exists(card => card.IsInteractable) && !hand.TrueForAll(bot.Screen.CanPress) && raised == 0)
        {
            yield return "A card of the hand is out of reach";
        }

        if (hand.Exists(card => !card.IsRaised && card.IsInteractable
            && Vector3.Distance(card.Transform.LocalScale, Vector3.One) > 0.01f))
        {
            yield return "A card stays squeezed";
        }

        if (game.World.Input.TouchCount > 0)
        {
            yield return "A touch outlives its finger";
        }
    }

    /// <summary>For the moment at which the loading screen lifts.</summary>
    public IEnumerable<string> OnFreshLevel()
    {
        if (game.World.Scenes.FindAll<LevelController>().Count() != 1)
        {
            yield return "There is not exactly one level";
        }

        foreach (var ally in bot.Field.Allies)
        {
            yield return $"An ally is left from the level before: {ally}";
        }

        var shown = bot.Screen.Shown<Component>();
        foreach (var leftover in shown.Where(each => each is Projectile or Card or WinScreen or LoseScreen))
        {
            yield return $"{leftover.SceneObject.Name} is left from the level before";
        }
    }
}
