using Redoubt.Game.Ui.Buttons;
using Redoubt.Game.Ui.Cards;

namespace Redoubt.Playtest.Playing;

/// <summary>The bot between battles: it spends its money on the cards screen.</summary>
internal sealed class Quartermaster(Playthrough game, Bot bot)
{
    private const int MostErrands = 40;

    public int Upgrades { get; private set; }

    /// <summary>Starts from the menu, and stays on the cards screen.</summary>
    public void Shop()
    {
        if (!bot.Press("Cards Tab/Button"))
        {
            return;
        }

        game.Run(0.5f);
        for (var errands = 0; errands < MostErrands && Upgrade(); errands++)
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
}
