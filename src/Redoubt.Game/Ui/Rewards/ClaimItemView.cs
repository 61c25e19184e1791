using Redoubt.Engine.Animation;
using Redoubt.Engine.Injection;
using Redoubt.Engine.Ui;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Rewards;
using Redoubt.Game.Progression.Upgrades;
using Redoubt.Game.Ui.Cards;

namespace Redoubt.Game.Ui.Rewards;

/// <summary>Presents one reward that the player has been granted, as a card's tile or as a currency's.</summary>
public sealed class ClaimItemView : UiElement
{
    private const float CardScale = 1.13f;

    [Authored] private UiRect _cardViewContext = null!;
    [Authored] private Label _cardCount = null!;
    [Authored] private CanvasGroup _canvasGroup = null!;
    [Authored] private ClipPlayer _animation = null!;
    [Authored] private SceneObject _countPanel = null!;

    private ItemsManager _itemsManager = null!;
    private UiManager _uiManager = null!;

    [Inject]
    public void Construct(ItemsManager itemsManager, UiManager uiManager) =>
        (_itemsManager, _uiManager) = (itemsManager, uiManager);

    /// <summary>Ends with the claim animation: true, or false when the view was destroyed first.</summary>
    public Flow<bool> UpdateClaimItem(ItemReward reward) => Present(this, reward);

    protected override void HandleEnabled() => _canvasGroup.Alpha = 0;

    // Static, because a component's own flow would be cancelled with it, and its caller's too.
    private static async Flow<bool> Present(ClaimItemView view, ItemReward reward)
    {
        var (ui, context) = (view._uiManager, view._cardViewContext.Transform);
        var isCard = view._itemsManager.GetItemData(reward.ItemId)!.ContainAttribute<StaticsTag, CardsUpgradableInfosAttribute>();
        if (isCard)
        {
            var tile = await ui.ShowUiElementUnder<CardView>(context, CardScale);
            tile?.UpdateCard(reward, isAnimated: true, typeof(ClaimItemView));
        }
        else
        {
            var tile = await ui.ShowUiElementUnder<CurrencyCardView>(context);
            tile?.UpdateCard(reward, isAnimated: true);
        }

        view._countPanel.SetActive(isCard);
        view._cardCount.Text = $"X{(isCard ? reward.Amount : 1)}";
        view._animation.Play();
        await Wait.While(() => view._animation.IsPlaying);
        context.LocalScale = Vector3.One;
        return view.Exists();
    }
}
