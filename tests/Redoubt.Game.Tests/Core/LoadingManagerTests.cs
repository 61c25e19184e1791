using Redoubt.Engine.Ui;
using Redoubt.Game.Core.Loading;
using Redoubt.Game.Ui;
using Redoubt.Game.Ui.Screens;

namespace Redoubt.Game.Tests.Core;

public sealed class LoadingManagerTests : IDisposable
{
    private const string Empty = "!Scene { objects: {} }";

    private readonly TestGame _game = new(
        TestGame.EmptyMission,
        ("large", Crowded(600)),
        ("larger", Crowded(900)),
        ("passing", Empty),
        ("lasting", Empty),
        ("next", Empty),
        ("broken", "!Scene { objects: { Thing: { components: [ !NoSuchComponent {} ] } } }"));

    private LoadingManager Loading => _game.Get<LoadingManager>();

    private bool IsScreenUp => _game.Get<UiManager>().ContainsUiElement<LoadingScreen>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_swap_happens_behind_the_screen_and_unloads_only_the_previous_scenes_that_may_go()
    {
        List<string> heard = [];
        Loading.OnLoadingStarted += _ => heard.Add($"started {IsScreenUp}");
        Loading.OnLoadingFinished += () => heard.Add($"finished {IsScreenUp}");
        _game.Finish(Loading.Load(null));
        _game.Finish(Loading.Load(Set(Scene("passing"), Scene("lasting", stays: true))));

        var swap = Loading.Load(Set(Scene("next")));
        _game.Run(0.45f);
        Assert.True(IsScreenUp);
        _game.Finish(swap);

        Assert.Equal(["started False", "finished False", "started False", "finished False"], heard);
        Assert.Equal(["lasting", "next"], _game.World.Scenes.Loaded.Select(scene => scene.Name).TakeLast(2));
        Assert.DoesNotContain(_game.World.Scenes.Loaded, scene => scene.Name is "passing" or "mission-01");
        Assert.Contains(_game.World.Scenes.Loaded, scene => scene.Name == "basic");
        Assert.Equal("next", _game.World.Scenes.Active.Name);
    }

    [Fact]
    public void The_bar_fills_as_each_scene_is_built_and_is_full_before_the_screen_lifts()
    {
        var swap = Loading.Load(Set(Scene("large"), Scene("larger")));
        List<float> shown = [];
        while (!swap.IsCompleted)
        {
            _game.Step();
            if (_game.Get<UiManager>().GetUiElement<LoadingScreen>() is { } screen)
            {
                var fill = screen.SceneObject.Transform.Find("Fill")!.SceneObject.GetComponent<Image>()!.FillAmount;
                if (shown.Count == 0 || shown[^1] != fill)
                {
                    shown.Add(fill);
                }
            }
        }

        Assert.Equal(0, shown[0]);
        Assert.Equal(1, shown[^1]);
        Assert.Equal(shown.Order(), shown);
        Assert.Contains(shown, fill => fill is > 0 and < 0.5f);
        Assert.Contains(shown, fill => fill is > 0.5f and < 1);
    }

    [Fact]
    public void The_screen_fades_in_before_the_old_scenes_go_and_fades_out_before_it_is_taken_away()
    {
        var swap = Loading.Load(Set(Scene("next")));
        List<(float Alpha, bool IsOldIn)> frames = [];
        while (!swap.IsCompleted)
        {
            _game.Step();
            if (_game.Get<UiManager>().GetUiElement<LoadingScreen>() is { } screen)
            {
                var isOldIn = _game.World.Scenes.Loaded.Any(scene => scene.Name == "mission-01");
                frames.Add((screen.GetComponent<CanvasGroup>()!.Alpha, isOldIn));
            }
        }

        var covered = frames.FindIndex(frame => frame.Alpha == 1);
        Assert.InRange(covered, 5, 30);
        Assert.True(frames[..covered].TrueForAll(frame => frame.IsOldIn), "The old scenes went while they still showed.");
        Assert.Equal(frames[..covered].Select(frame => frame.Alpha).Order(), frames[..covered].Select(frame => frame.Alpha));
        Assert.InRange(frames.Count(frame => frame.Alpha is > 0 and < 1), 10, 60);
        Assert.True(frames[^1].Alpha < 0.2f, "The screen was taken away before it had cleared.");
    }

    [Fact]
    public void A_scene_that_fails_to_load_ends_the_swap_and_the_next_swap_works()
    {
        _game.Finish(Loading.Load(Set(Scene("broken"))), seconds: 2);

        _game.ExpectError("NoSuchComponent");
        Assert.False(IsScreenUp);
        _game.Finish(Loading.Load(Set(Scene("next"))));
        Assert.Equal("next", _game.World.Scenes.Active.Name);
    }

    /// <summary>A scene of so many objects, each with a component.</summary>
    private static string Crowded(int count)
    {
        var objects = Enumerable.Range(0, count).Select(i => $"O{i}: {{ components: [ !CanvasGroup {{}} ] }}");
        return $"!Scene {{ objects: {{ {string.Join(", ", objects)} }} }}";
    }

    private static LoadingData Set(params LoadingParameters[] scenes) => new() { LoadingParameters = [.. scenes] };

    private static LoadingParameters Scene(string address, bool stays = false) =>
        new() { CatalogReference = new(address), IsActive = true, IsUnloadable = stays };
}
