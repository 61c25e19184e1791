/*
 * Drives one running game with random input while an inspector checks it. Play alternates romps of
 * random gestures with rests, battles fought by the bot and recoveries. Each frame of the game
 * comes back through HandleFrame, which inspects, may set the next frame length and moves the
 * paws. That handler stays hooked up while the bot plays, so Settle must quiet the paws and the
 * stutter before the bot takes over.
 */
using Redoubt.Game.Core.Loading;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Ui.Screens;
using Redoubt.Playtest.Playing;
using Redoubt.Playtest.Playing.Tactics;

namespace Redoubt.Playtest.Mischief;

/// <summary>Mistreats one run of the application, in spells of a few seconds, and has it inspected all along.</summary>
internal sealed class Monkey
{
    private const float InspectionInterval = 0.25f;

    private readonly Playthrough _game;
    private readonly RandomSource _random;
    private readonly Tally _tally;
    private readonly Action<string> _complain;
    private readonly Bot _bot;
    private readonly Paws _paws;
    private List<string> _screens = [];
    private double _nextInspection;
    private bool _isStuttering;

    public Monkey(Playthrough game, RandomSource random, Tally tally, Action<string> complain)
    {
        (_game, _random, _tally, _complain) = (game, random, tally, complain);
        _bot = new Bot(game);
        _paws = new Paws(game, _bot.Screen, random);
        Inspector = new Inspector(game, _bot);
        game.OnFrame += HandleFrame;
        game.Get<InventoriesManager>().OnItemRemoved += (_, itemId, _) =>
        {
            // The bot plays cards too, but only after Settle has set the pace to zero, so a
            // positive pace marks the energy as spent by the monkey.
            if (itemId == "Energy" && _paws.Pace > 0)
            {
                tally.Count("cards played");
            }
        };
        game.Get<LoadingManager>().OnLoadingFinished += () =>
        {
            tally.Levels.Add(game.Get<LevelsManager>().GetCurrentLevelData().Name);
            Complain(Inspector.OnFreshLevel());
        };
    }

    public Inspector Inspector { get; }

    /// <summary>Stops in the middle of whatever it is doing, its paws still on the screen.</summary>
    public void Play(float seconds)
    {
        var clock = _game.World.Clock;
        // The time is checked only between spells, so the last romp may run up to eight seconds
        // past the end.
        for (var end = clock.RealTime + seconds; clock.RealTime < end;)
        {
            // Of the 20 draws, 0 recovers, 1 to 3 lend a battle to the bot and 4 to 7 rest.
            // Outside a battle 1 to 3 rest as well, and from 8 up the next romp follows without a
            // pause.
            switch (_random.Range(0, 20))
            {
                case 0:
                    Recover();
                    break;
                case < 4 when _bot.Screen.IsInBattle:
                    LetBotFight();
                    break;
                case < 8:
                    Settle();
                    break;
            }

            Romp(_random.Range(1f, 8));
        }
    }

    /// <summary>Hands the game to the bot, which must find its way into a battle.</summary>
    public void Recover()
    {
        Settle();
        // The second try goes by way of the menu, and only when that fails too is the bot counted
        // as stuck.
        if (!_bot.ReachBattle() && !(_bot.ReachMenu() && _bot.ReachBattle()))
        {
            NoteStuck("The bot found no way into a battle");
        }
    }

    private void Romp(float seconds)
    {
        _isStuttering = _random.Chance(0.3f);
        _game.FrameSeconds = 1f / _random.OneOf(10, 15, 30, 30, 60, 60, 144);
        (_paws.Pace, _paws.MouseShare) = (_random.OneOf(1, 3, 3, 8, 25), _random.OneOf(0, 0.5f, 1, 1));
        for (var end = _game.World.Clock.RealTime + seconds; _game.World.Clock.RealTime < end;)
        {
            _game.Step();
        }
    }

    private void Settle()
    {
        // Pace and stutter go first, because the frames of the run below still pass through
        // HandleFrame, which would otherwise start new gestures and overwrite the frame length.
        _paws.Rest();
        (_isStuttering, _game.FrameSeconds) = (false, 1 / 30f);
        _game.Run(1.5f);
        Complain(Inspector.AtRest());
    }

    // Left to itself the monkey seldom ends a battle. It is back before the end screen has played out.
    private void LetBotFight()
    {
        Settle();
        if (_bot.Screen.IsInBattle && _bot.Fight(new RandomTactic(_random)).Outcome == Outcome.Stalled)
        {
            NoteStuck("The battle did not end");
        }
    }

    private void HandleFrame()
    {
        // How long a write takes must not change what a seed does.
        _game.World.Storage.FinishWrites();
        _tally.Minutes += _game.World.Clock.RealDeltaTime / 60;
        if (_game.World.Clock.RealTime >= _nextInspection)
        {
            // Counted from now and not from the last due time, so a frame of 30 seconds brings one
            // inspection and not a backlog of 120.
            _nextInspection = _game.World.Clock.RealTime + InspectionInterval;
            Complain(Inspector.AtAnyMoment());
            CountNewScreens();
        }

        if (_isStuttering)
        {
            _game.FrameSeconds = _random.Chance(0.03f) ? _random.OneOf(0, 0.5f, 30) : _random.Range(0.001f, 0.08f);
        }

        _paws.Twitch();
    }

    private void CountNewScreens()
    {
        var screens = _bot.Screen.Shown<AbstractScreen>().Select(screen => screen.GetType().Name).ToList();
        // Only names absent from the previous look are counted: a screen that stays open counts
        // once, and one that was gone at a look counts again when it returns.
        screens.Except(_screens).ToList().ForEach(_tally.Count);
        _screens = screens;
    }

    private void NoteStuck(string what)
    {
        _tally.Stuck++;
        _complain(StallReport.Of(_game, what));
    }

    private void Complain(IEnumerable<string> findings) => findings.ToList().ForEach(_complain);
}
