namespace Redoubt.Engine.Animation;

/// <summary>
/// The frame's animation step. Every enabled player first works out its pose, side by side with the others once there are
/// enough of them to pay for it, and then each in turn, in the order in which they were enabled, shows it and makes its calls.
/// The outcome is the same either way, so it does not hang on how many threads there were.
/// </summary>
/// <remarks>
/// The step comes in two calls. <see cref="Begin"/> hands the poses to the pool threads, and the frame's thread may then do
/// work that touches no player before <see cref="Run"/> joins in and shows them.
/// </remarks>
internal sealed class AnimationPass(Log log)
{
    private readonly SharedLoop _loop = new();
    private readonly List<(Animated Player, int Enabling)> _entries = [];
    private (Animated Player, int Enabling)[] _live = [];
    private Exception?[] _failures = [];
    private Action<int>? _advance;

    // The players gathered by the call to Begin that Run has yet to follow, and whether the pool threads have them.
    private int _count = -1;
    private bool _isShared;

    /// <summary>The number of players from which the first half is shared among threads.</summary>
    public int SharedFrom { get; set; } = 128;

    public void Add(Animated player) => _entries.Add((player, player.Enabling));

    /// <summary>Gathers the players and, if there are enough of them, sets the pool threads to work out their poses.</summary>
    public void Begin()
    {
        if (_count >= 0)
        {
            return;
        }

        _count = Gather();
        _isShared = _count >= SharedFrom;
        if (_isShared)
        {
            _loop.Start(_count, _advance ??= Advance);
        }
    }

    /// <summary>Works out what poses are left, and shows them all.</summary>
    public void Run()
    {
        Begin();
        var count = _count;
        _count = -1;
        if (_isShared)
        {
            _loop.Finish();
        }
        else
        {
            for (var i = 0; i < count; i++)
            {
                Advance(i);
            }
        }

        for (var i = 0; i < count; i++)
        {
            // A call made by one that went before may have switched this one off, or off and on again.
            var ((player, enabling), failure) = (_live[i], _failures[i]);
            if (failure is null && player.IsActiveAndEnabled && player.Enabling == enabling)
            {
                player.ShowAnimation();
            }
            else
            {
                player.DropAnimation();
            }

            if (failure is not null)
            {
                log.Exception(failure);
            }
        }

        Array.Clear(_live, 0, count);
        Array.Clear(_failures, 0, count);
    }

    /// <summary>Keeps the players that are still enabled in the life that added them, in order, and counts them.</summary>
    private int Gather()
    {
        var kept = 0;
        for (var i = 0; i < _entries.Count; i++)
        {
            var (player, enabling) = _entries[i];
            if (player.IsActiveAndEnabled && player.Enabling == enabling)
            {
                _entries[kept++] = _entries[i];
            }
        }

        _entries.RemoveRange(kept, _entries.Count - kept);
        if (_live.Length < kept)
        {
            Array.Resize(ref _live, Math.Max(kept, 2 * _live.Length));
            Array.Resize(ref _failures, _live.Length);
        }

        var count = 0;
        foreach (var entry in _entries)
        {
            if (!entry.Player.IsAwaitingStart)
            {
                _live[count++] = entry;
            }
        }

        return count;
    }

    private void Advance(int index)
    {
        try
        {
            _live[index].Player.AdvanceAnimation();
        }
        catch (Exception exception)
        {
            _failures[index] = exception;
        }
    }
}
