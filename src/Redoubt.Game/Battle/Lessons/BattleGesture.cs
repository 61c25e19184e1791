/*
 * Gives derived gestures the battle's cards and a conversion from field points to screen points.
 * Both rely on `Construct` having run, since the camera is reached through the cards.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Battle.Cards;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Ui.Lessons;

namespace Redoubt.Game.Battle.Lessons;

/// <summary>A gesture on the battlefield.</summary>
public abstract class BattleGesture : Gesture
{
    protected CardsController Cards { get; private set; } = null!;

    [Inject]
    public void Construct(DataManager dataManager) => Cards = dataManager.GetData<CardsController>(CardsController.DataId)!;

    protected Vector2 OnScreen(Vector3 point) => Cards.World.Visuals.MainCamera!.WorldToScreenPoint(point).AsVector2();
}
