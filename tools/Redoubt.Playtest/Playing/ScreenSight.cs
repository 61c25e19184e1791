using Redoubt.Engine.Ui;
using Redoubt.Game.Battle.Cards;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Input;
using Redoubt.Game.Ui;
using Redoubt.Game.Ui.Buttons;
using Redoubt.Game.Ui.Screens;

namespace Redoubt.Playtest.Playing;

/// <summary>What a player sees of the interface. It only looks.</summary>
internal sealed class ScreenSight(Playthrough game)
{
    private readonly List<HitArea> _hits = [];

    public bool IsInBattle => IsShowing<GameplayScreen>() && !IsShowing<LoadingScreen>();

    public int Money => game.Get<InventoriesManager>().GetItemAmount(ItemIds.Money);

    /// <summary>The cards on the battle screen, from left to right.</summary>
    public List<Card> Hand => [.. Shown<Card>().OrderBy(card => CentreOf(card).X)];

    public static Vector2 CentreOf(Component element) => element.GetComponent<UiRect>()!.WorldCenter;

    public bool IsShowing<T>()
        where T : UiElement => game.Get<UiManager>().GetUiElement<T>() is { IsActiveAndEnabled: true };

    public IEnumerable<T> Shown<T>()
        where T : Component => game.World.Scenes.FindAll<T>().Where(shown => shown.IsActiveAndEnabled);

    /// <summary>A button that can be pressed now, by the end of its path, as in "Cards Tab/Button".</summary>
    public Button? Button(string name) =>
        Shown<Button>().FirstOrDefault(
            button => $"{button.SceneObject}".EndsWith($"/{name}", StringComparison.Ordinal) && CanPress(button));

    /// <summary>Whether it takes input, and nothing covers its middle.</summary>
    public bool CanPress(Interactable element) => element.IsInteractable && FrontmostAt(CentreOf(element)) == element;

    public Interactable? FrontmostAt(Vector2 point)
    {
        if (!new Area(Vector2.Zero, game.World.ScreenSize).Contains(point))
        {
            return null;
        }

        game.World.Ui.CastRay(point, _hits);
        return _hits.Count > 0 ? _hits[0].SceneObject.GetComponentInParents<Interactable>() : null;
    }
}
