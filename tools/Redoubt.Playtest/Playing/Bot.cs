using Redoubt.Game.Ui.Screens;
using Redoubt.Playtest.Playing.Tactics;

namespace Redoubt.Playtest.Playing;

/// <summary>A player. It knows what its two sights show, and acts through the pointer alone.</summary>
internal sealed class Bot
{
    /// <summary>Seconds from the last card after which a battle that has not ended counts as a stall.</summary>
    private const float StallSeconds = 300;

    /// <summary>Real seconds in which any screen must have led on to the next.</summary>
    private const float Patience = 60;

    /// <summary>Real seconds from one action to the next.</summary>
    private const float Pause = 0.5f;

    /// <summary>Real seconds for a look at the field before the first card.</summary>
    private const float Survey = 2;

    /// <summary>The buttons that lead toward the menu, the most pressing first.</summary>
    private static readonly string[] WaysOut = ["Collect", "Close", "Continue", "Retry", "Restart", "Menu Tab/Button"];

    private readonly Playthrough _game;
    private readonly BattleControls _controls;

    public Bot(Playthrough game)
    {
        _game = game;
        Screen = new ScreenSight(game);
        Field = new FieldSight(game.World);
        _controls = new BattleControls(game, Screen, Field);
    }

    public ScreenSight Screen { get; }

    public FieldSight Field { get; }

    /// <summary>Gets to the menu from anywhere, giving up a battle if one is on. False if the game does not let it.</summary>
    public bool ReachMenu() => Persist(() => Screen.Button("To Battle") is not null, () => Array.Exists(WaysOut, Press));

    /// <summary>Gets into a battle with a hand to play, from anywhere. False if the game does not let it.</summary>
    public bool ReachBattle() => Persist(
        () => Screen.IsInBattle && Screen.Hand.Exists(Screen.CanPress),
        () => !Screen.IsInBattle && (Press("To Battle") || Array.Exists(WaysOut, Press)));

    /// <summary>Like <see cref="ReachBattle"/>, for a run that would mean nothing without the battle.</summary>
    public void EnterBattle()
    {
        if (!ReachBattle())
        {
            throw new InvalidOperationException(StallReport.Of(_game, "The bot found no way into a battle."));
        }
    }

    /// <summary>Plays the battle that is on, until its end screen is up, it has stalled, or the player gives up.</summary>
    public BattleResult Fight(ITactic tactic, Func<bool>? givesUp = null)
    {
        var clock = _game.World.Clock;
        var (start, lastCard, cards) = (clock.Time, clock.RealTime, 0);
        _game.Run(Survey);
        while (Screen.IsInBattle && clock.RealTime - lastCard < StallSeconds)
        {
            if (Screen.Hand.FindAll(card => card.IsAvailable) is { Count: > 0 } affordable
                && affordable.TrueForAll(card => card.IsInteractable)
                && tactic.Choose(affordable, Field) is { } move)
            {
                var isPlaced = _controls.Play(move);
                tactic.Note(move, isPlaced);
                (lastCard, cards) = isPlaced ? (clock.RealTime, cards + 1) : (lastCard, cards);
            }

            _game.Run(Pause);
            if (Screen.IsInBattle && givesUp?.Invoke() == true)
            {
                return new BattleResult(Outcome.Lost, clock.Time - start, cards);
            }
        }

        var seconds = clock.Time - start;
        _game.RunUntil(() => Ending() != Outcome.Stalled, seconds: 10);
        return new BattleResult(Ending(), seconds, cards);
    }

    /// <summary>Taps the button if it can be pressed now.</summary>
    public bool Press(string name)
    {
        if (Screen.Button(name) is not { } button)
        {
            return false;
        }

        Tap(button);
        return true;
    }

    public void Tap(Component element)
    {
        _game.Pointer.Tap(ScreenSight.CentreOf(element));
        _game.Run(Pause);
    }

    private Outcome Ending() =>
        Screen.IsShowing<WinScreen>() ? Outcome.Won : Screen.IsShowing<LoseScreen>() ? Outcome.Lost : Outcome.Stalled;

    private bool Persist(Func<bool> isThere, Func<bool> act)
    {
        var deadline = _game.World.Clock.RealTime + Patience;
        while (!isThere())
        {
            if (_game.World.Clock.RealTime > deadline)
            {
                return false;
            }

            if (!act())
            {
                _game.Run(Pause);
            }
        }

        return true;
    }
}
