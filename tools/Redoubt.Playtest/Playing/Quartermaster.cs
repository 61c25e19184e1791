using Redoubt.Game.Economy.Purchases;
using Redoubt.Game.Progression.Rewards;
using Redoubt.Game.Ui.Buttons;
using Redoubt.Game.Ui.Cards;
using Redoubt.Game.Ui.Offers;

namespace Redoubt.Playtest.Playing;

/// <summary>The bot between battles: it spends its money on the cards screen.</summary>
internal sealed class Quartermaster(Playthrough game, Bot bot)
{
    private const int MostErrands = 40;

    /// <summary>The share of the purse that a case may cost. The rest is kept for the upgrades that its cards allow.</summary>
    private const float CaseBudget = 0.5f;

    public int Upgrades { get; private set; }

    public int Cases { get; private set; }

    /// <summary>Starts from the menu, and stays on the cards screen.</summary>
    public void Shop()
    {
        if (!bot.Press("Cards Tab/Button"))
        {
            return;
        }

        game.Run(0.5f);
        for (var errands = 0; errands < MostErrands && (Upgrade() || BuyCase()); errands++)
        {
            game.Run(0.5f);
        }
    }

    private bool Upgrade()
    {
        if (bot.Screen.Shown<CardView>().FirstOrDefault(tile => tile.AbleToUpgrade) is not { } ready)
        {
            return false;
        }

        var money = bot.Screen.Money;
        bot.Tap(ready.SceneObject.GetComponentInChildren<Button>()!);
        bot.Press("Upgrade");
        bot.Press("Close");
        Upgrades += bot.Screen.Money < money ? 1 : 0;
        return bot.Screen.Money < money;
    }

    private bool BuyCase()
    {
        var tile = bot.Screen.Shown<OfferView>()
            .Where(tile => tile.Offer?.Reward is CaseReward && PriceOf(tile) <= bot.Screen.Money * CaseBudget)
            .MaxBy(PriceOf);
        if (tile is null)
        {
            return false;
        }

        bot.Tap(tile);
        var isBought = game.RunUntil(() => bot.Press("Collect"), seconds: 15);
        Cases += isBought ? 1 : 0;
        game.Run(0.5f);
        return isBought;

        static int PriceOf(OfferView tile) => (tile.Offer!.Price as ItemPrice)?.Amount ?? 0;
    }
}
