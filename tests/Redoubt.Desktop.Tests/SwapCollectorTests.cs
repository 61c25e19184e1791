/*
 * Counts what a SwapCollector collects while scenes load, play and swap. Play steps the world and
 * lets the collector follow it after every frame, and CollectionsOver takes the difference that an
 * action makes. The asserts share one world and depend on their order, since SwapTo unloads the
 * level that the swap before it brought in.
 */
namespace Redoubt.Desktop.Tests;

public sealed class SwapCollectorTests : IDisposable
{
    private readonly TestWorld _test = new(("menu", "!Scene"), ("shop", "!Scene"), ("level", "!Scene"), ("other", "!Scene"));
    private readonly SwapCollector _collector = new();
    /// <summary>
    /// Null until the first swap, which therefore unloads nothing and is expected to collect
    /// nothing.
    /// </summary>
    private Scene? _level;

    private SceneSet Scenes => _test.World.Scenes;

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_swap_collects_once_when_its_level_comes_in_and_neither_the_start_nor_a_battle_does()
    {
        Assert.Equal(0, CollectionsOver(() => Scenes.LoadNow("menu", SceneLoadMode.Single)));
        Assert.Equal(0, CollectionsOver(() => Scenes.LoadNow("shop", SceneLoadMode.Additive)));
        Assert.Equal(0, CollectionsOver(() => SwapTo("level")));
        Assert.Equal(0, CollectionsOver(() => Play(frames: 300)));
        Assert.Equal(1, CollectionsOver(() => SwapTo("level")));
        Assert.Equal(1, CollectionsOver(() => SwapTo("other")));
        Assert.Equal(0, CollectionsOver(() => Scenes.LoadNow("shop", SceneLoadMode.Additive)));
        Assert.Equal(1, CollectionsOver(() => SwapTo("level")));
    }

    // As the loading screen does it: the old level goes in one frame, and the new one comes in and is made active in a later one.
    private void SwapTo(string level)
    {
        if (_level is not null)
        {
            Scenes.UnloadNow(_level);
        }

        // Lets the collector see frames without the level before the next one arrives.
        Play(frames: 2);
        Scenes.Active = _level = Scenes.LoadNow(level, SceneLoadMode.Additive);
        Play(frames: 30);
    }

    private int CollectionsOver(Action action)
    {
        var before = _collector.Collections;
        action();
        // LoadNow steps no frame itself, so the collector needs one more to see its result.
        Play(frames: 1);
        return _collector.Collections - before;
    }

    private void Play(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            _test.Step();
            _collector.Follow(_test.World);
        }
    }
}
