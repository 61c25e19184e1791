/*
 * Checks how UiManager shows, finds, pools, moves and hides screens. The world's config ties two
 * screen classes to templates, and Show asks for one of them and waits until the request has
 * finished. Tests then look at the same manager's containers and at the screens they were handed.
 */
using Redoubt.Game.Ui;
using Redoubt.Game.Ui.Screens;

namespace Redoubt.Game.Tests.Ui;

public class PlainScreen : AbstractScreen;

/// <summary>
/// Derives from PlainScreen so that tests can tell a lookup by exact class from one that accepts
/// subclasses.
/// </summary>
public sealed class FancyScreen : PlainScreen;

public sealed class UiManagerTests : IDisposable
{
    private readonly InterfaceWorld _game = new(
        ("config/ui", "!UiConfig { elementsContracts: { PlainScreen: plain, FancyScreen: fancy } }"),
        ("plain", "{ position: [7, 0, 0], components: [ !PlainScreen ] }"),
        ("fancy", "components: [ !FancyScreen { autoRelease: false } ]"));

    private UiManager Ui => _game.Ui;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(10, 10)]
    [InlineData(3, 0)]
    public void An_element_goes_to_its_layer_or_else_to_the_first_one(int asked, int given)
    {
        var screen = Show<PlainScreen>(asked);

        Assert.Same(screen, Ui.GetUiElement<PlainScreen>());
        Assert.Equal((given, screen.Container!.Transform), (screen.Container.LayerOrder, screen.Transform.Parent));
        Assert.Equal(new Vector3(7, 0, 0), screen.Transform.LocalPosition);
    }

    [Fact]
    public void A_hidden_element_is_used_again_unless_it_opts_out_of_the_pool()
    {
        var (plain, fancy) = (Show<PlainScreen>(), Show<FancyScreen>());

        Ui.HideAllUiElements();

        Assert.False(plain.SceneObject.IsActive || fancy.SceneObject.IsActive || Ui.ContainsUiElement<PlainScreen>());
        Assert.Same(plain, Show<PlainScreen>());
        // The fancy template sets autoRelease to false, so a new instance is made, while the plain
        // one comes back active and at its template position.
        Assert.NotSame(fancy, Show<FancyScreen>());
        Assert.Equal((true, new Vector3(7, 0, 0)), (plain.SceneObject.IsActive, plain.Transform.LocalPosition));
    }

    [Fact]
    public void Lookups_and_hiding_by_class_pass_over_derived_classes()
    {
        var fancy = Show<FancyScreen>();
        Assert.Null(Ui.GetUiElement<PlainScreen>());
        // Two screens share a layer and the third is on another, so hiding by class has to reach
        // several elements and several containers.
        PlainScreen[] plains = [Show<PlainScreen>(), Show<PlainScreen>(), Show<PlainScreen>(5)];

        Ui.HideAllUiElements<PlainScreen>();

        Assert.All(plains, plain => Assert.False(plain.SceneObject.IsActive));
        Assert.Same(fancy, Ui.GetUiElement<FancyScreen>());
    }

    [Fact]
    public void A_moved_element_is_forgotten_by_its_former_container()
    {
        var screen = Show<PlainScreen>();
        var (former, next) = (Ui.GetUiContainer(1), Ui.GetUiContainer(6));

        next.AddElement(screen);
        // If the former container still listed the screen, this would hide it although it now
        // belongs to layer 6.
        Ui.HideAllUiElements(former);

        Assert.Equal((false, true), (Ui.ContainsUiElement<PlainScreen>(former), Ui.ContainsUiElement<PlainScreen>(next)));
        Assert.True(screen.SceneObject.IsActive);
    }

    [Fact]
    public void A_show_that_cannot_be_done_attaches_nothing()
    {
        var container = Ui.GetUiContainer(5);
        container.SceneObject.SetActive(false);
        // An inactive container is no error: the request finishes and gives null.
        Assert.Null(_game.Finish(Ui.ShowUiElement<PlainScreen>(container)));

        // LoadingScreen is missing from the config above, which is an error, unlike the inactive
        // container.
        Assert.Contains("no contract", Assert.Throws<InvalidOperationException>(() => Show<LoadingScreen>()).Message);

        // Comes last because nothing can be shown once all canvases are off. PlainScreen has a
        // contract, so the exception can be put down to the missing container.
        _game.World.Ui.ScreenCanvases.ToList().ForEach(canvas => canvas.SceneObject.SetActive(false));
        Assert.Contains("No UI container", Assert.Throws<InvalidOperationException>(() => Show<PlainScreen>()).Message);
    }

    private T Show<T>(int layer = 1)
        where T : UiElement => _game.Finish(Ui.ShowUiElement<T>(layer));
}
