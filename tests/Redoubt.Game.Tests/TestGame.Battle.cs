using Redoubt.Engine.Input;
using Redoubt.Game.Battle;
using Redoubt.Game.Battle.Cards;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Input.Cameras;
using Redoubt.Game.Ui;
using Redoubt.Game.Units;

namespace Redoubt.Game.Tests;

public sealed partial class TestGame
{
    /// <summary>To battle, continue and retry are all here.</summary>
    public static Vector2 MainAction => new(540, 420);

    public PointerDriver Pointer => new(World.Input, () => Step());

    public LevelController Level => Get<DataManager>().GetData<LevelController>(LevelController.DataId)!;

    public CardsController Cards => Get<DataManager>().GetData<CardsController>(CardsController.DataId)!;

    public Dictionary<string, Card> Hand => Cards.Cards.ToDictionary(card => card.IdAttribute.Value!);

    public int Energy => Get<InventoriesManager>().GetItem("Energy")!.Amount;

    public List<Unit> Allies =>
    [
        .. World.Scenes.FindAll<Unit>()
            .Where(unit => unit.IsActiveAndEnabled && unit.SceneObject.Layer == AllyLayer && !unit.IsDead()),
    ];

    private int AllyLayer => World.Catalog.Content.LayerOf("Ally");

    /// <summary>Presses the menu's button, and waits until the hand can be played and the view has settled.</summary>
    public TestGame StartBattle()
    {
        Run(0.5f);
        Pointer.Tap(MainAction);
        RunUntil(() => Cards.Cards is [{ IsInteractable: true }, ..], seconds: 5);
        Run(0.6f);
        return this;
    }

    public bool IsShowing<T>()
        where T : UiElement => Get<UiManager>().ContainsUiElement<T>();

    public Vector2 OnScreen(Vector3 point) => World.Visuals.MainCamera!.WorldToScreenPoint(point).AsVector2();

    /// <summary>Stops the swipe from turning the view, and turns it to a heading about the main target, in degrees.</summary>
    public void HoldViewAt(float heading)
    {
        var turning = World.Scenes.FindAll<CameraRotationController>().Single(turning => turning.IsActiveAndEnabled);
        turning.Deactivate();
        turning.Transform.Find("Pivot")!.Rotation = Rotations.Euler(0, heading, 0);
        Step();
    }

    /// <summary>Drags a card onto a point of the field, and waits until it is back in the hand.</summary>
    public void Drag(Card card, Vector3 to)
    {
        Pointer.Drag(card.RectTransform.WorldCenter, OnScreen(to));
        Run(0.5f);
    }

    /// <summary>Taps a card, and waits until it has come up or gone down.</summary>
    public void Tap(Card card)
    {
        Pointer.Tap(card.RectTransform.WorldCenter);
        Run(0.5f);
    }
}
