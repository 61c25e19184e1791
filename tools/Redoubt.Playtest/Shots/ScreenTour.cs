/*
 * Drives a sandbox's game through its screens by tapping named buttons, waiting and taking
 * pictures. Walk wins a battle, visits the upgrades and the offers from the cards tab, and loses a
 * second battle; VisitWorkshop goes on in the same world. Each step starts from the screen and the
 * items that the one before it left, so their order matters, and waits that follow one another add
 * up.
 */
using Redoubt.Engine.Input;
using Redoubt.Engine.Ui;
using Redoubt.Game;
using Redoubt.Game.Battle;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Upgrades;
using Redoubt.Game.Ui.Screens;
using Redoubt.Game.Workshop;

namespace Redoubt.Playtest.Shots;

/// <summary>Walks from a new game's menu through every screen. It ends battles by decree and upgrades for free.</summary>
internal sealed class ScreenTour(Sandbox game, Action<string> shoot)
{
    /// <summary>
    /// Given a way to step the world by a frame, so that taps and drags take up game time too.
    /// </summary>
    private readonly PointerDriver _pointer = new(game.World.Input, () => game.Run(Sandbox.FrameSeconds));

    private LevelController Level => Get<DataManager>().GetData<LevelController>(LevelController.DataId)!;

    public void Walk()
    {
        Tap("To Battle", wait: 4);
        Level.EndLevelByVictory(0).Forget();
        Shoot("win-money", after: 1);
        Shoot("win-unlock", after: 2.5f);
        Shoot("win", after: 2);
        Tap("Continue", wait: 3);
        Shoot("menu-upgrade-mark");
        Tap("Cards Tab", wait: 2);
        Shoot("cards");
        VisitUpgrades();
        VisitOffers();
        Tap("Menu Tab");
        Tap("To Battle", wait: 4);
        Level.OnLoseLevelHandler().Forget();
        Shoot("lose", after: 3);
        Tap("Retry", wait: 3);
    }

    /// <summary>It leaves its items in the profile and the game without a level, so it comes last.</summary>
    public void VisitWorkshop()
    {
        WorkshopScene.Open(GameApplication.ServicesOf(game.World)!).Forget();
        Shoot("workshop", after: 2);
        Array.ForEach(["Dress", "Torch", "Restyle", "Red", "Smash", "Shove"], button => Tap(button, wait: 0.05f));
        _pointer.Press(new Vector2(800, 600));
        _pointer.MoveTo(new Vector2(680, 600));
        // The pointer is still held here, 120 to the left of where it was pressed, and is released
        // only after the picture.
        Shoot("workshop-steering", after: 1.05f);
        _pointer.Release();
        Shoot("workshop-delivery", after: 0.6f);
        Tap("Finish", wait: 1.5f);
        Shoot("workshop-older-victory");
    }

    private void VisitUpgrades()
    {
        var inventory = Get<InventoriesManager>();
        Tap("Deck 1");
        Shoot("upgrade-ready");
        Tap("Upgrade", wait: 0.25f);
        Shoot("upgraded");
        Shoot("upgrade-needs-cards", after: 1.5f);
        Tap("Close");

        // Plenty of cards and no money, so that money is all the upgrade lacks.
        inventory.AddItem(ItemIds.InfantrySquad, 500);
        inventory.RemoveItem(ItemIds.Money, inventory.GetItemAmount(ItemIds.Money));
        Tap("Deck 1");
        Shoot("upgrade-needs-money");

        inventory.AddItem(ItemIds.Money, 50_000);
        // Upgrades until it is refused, which gives the picture of the highest level; the 500
        // cards and 50,000 of money have to last that far.
        while (Get<UpgradeManager>().TryUpgrade(ItemIds.InfantrySquad))
        {
            game.Run(0.1f);
        }

        Shoot("upgrade-max-level", after: 1.5f);
        Tap("Close");
        foreach (var card in Get<ItemsManager>().GetItemsDatas().Select(data => data.GetId()!))
        {
            // Items without an upgrade level are passed over; the others gain one card each.
            if (Get<UpgradeManager>().GetUpgradeLevel(card) is not null)
            {
                inventory.AddItem(card, 1);
            }
        }

        Tap("Menu Tab");
        Tap("Cards Tab", wait: 2);
        Shoot("cards-all-unlocked");
        foreach (var (cell, rarity) in new[] { ("Deck 3", "rare"), ("Deck 5", "epic") })
        {
            Tap(cell);
            Shoot("upgrade-" + rarity);
            Tap("Close");
        }
    }

    private void VisitOffers()
    {
        Tap("Supply Offer", wait: 0.85f);
        Shoot("case-chained");
        // With the tap's own wait, the four pictures of this case fall 0.85, 1.75, 2.4 and 5.9
        // seconds after the tap.
        Shoot("case-chains-burst", after: 0.9f);
        Shoot("case-opening", after: 0.65f);
        Shoot("case-cards", after: 3.5f);
        Tap("Collect", wait: 1);
        Tap("Officer Offer", wait: 0.85f);
        Shoot("second-case-chained");
        Shoot("second-case-cards", after: 5);
        Tap("Collect", wait: 1);

        Tap("Daily Offer");
        Tap("Daily Offer");
        Tap("One-time Offer", wait: 2);
        Shoot("offers-taken");
    }

    private T Get<T>()
        where T : class => GameApplication.ServicesOf(game.World)!.Resolve<T>();

    private void Tap(string name, float wait = 0.6f)
    {
        var rects = game.World.Scenes.FindAll<UiRect>();
        // Takes the first active rectangle of that name. A missing button ends the tour at once,
        // naming the screens shown, rather than leaving later pictures of the wrong screen.
        var button = rects.FirstOrDefault(rect => rect.IsActiveAndEnabled && rect.SceneObject.Name == name)
            ?? throw new InvalidOperationException($"There is no button '{name}' to tap on the screens shown: {ShownScreens()}.");
        _pointer.Tap(button.WorldCenter);
        game.Run(wait);
    }

    private string ShownScreens()
    {
        var shown = game.World.Scenes.FindAll<AbstractScreen>().Where(screen => screen.IsActiveAndEnabled).ToList();
        return shown.Count == 0 ? "none" : string.Join(", ", shown.Select(screen => screen.GetType().Name));
    }

    private void Shoot(string name, float after = 0)
    {
        // With no wait, this steps no frame and the picture shows the present moment.
        game.Run(after);
        shoot(name);
    }
}
