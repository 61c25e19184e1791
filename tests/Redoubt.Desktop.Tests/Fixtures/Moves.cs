namespace Redoubt.Desktop.Tests.Fixtures;

/// <summary>The main road through the game, as a player with a mouse takes it.</summary>
internal static class Moves
{
    /// <summary>Where the menu and both end screens have their main button.</summary>
    public static readonly Vector2 MainAction = new(540, 420);

    public static readonly Vector2 MiddleCard = new(540, 180);

    /// <summary>Near the right end of the energy bar, which is lit there while the energy is 36 of 40 or more.</summary>
    private static readonly Vector2 EnergyBarEnd = new(750, 430);

    private static readonly Vector2 OpenGround = new(540, 700);

    /// <summary>The left edge of the middle card while it is up, where it glows while it is being played.</summary>
    private static readonly Vector2 TakenCardEdge = new(438, 240);

    // Both ends, beside the caption. The button's shine passes over one at a time.
    public static bool ShowsMainButton(this RunningGame game) =>
        game.Shows(MainAction with { X = 280 }, "#FFC700", tolerance: 0.3f)
        || game.Shows(MainAction with { X = 800 }, "#FFC700", tolerance: 0.3f);

    public static bool ShowsFullEnergy(this RunningGame game) => game.Shows(EnergyBarEnd, "#37CFF8", tolerance: 0.1f);

    public static bool ShowsTakenCard(this RunningGame game) => game.Shows(TakenCardEdge, "#FFE066", tolerance: 0.1f);

    public static void PlayCard(this RunningGame game) => game.Drag(MiddleCard, OpenGround);

    /// <summary>Goes from the menu to the win screen's button. It reads no log, since that may have no room.</summary>
    public static void WinFirstMission(this RunningGame game)
    {
        game.PressMainButton();
        game.Repeat(game.PlayCard, until: game.ShowsMainButton);
    }

    public static void PressMainButton(this RunningGame game)
    {
        game.WaitUntil(game.ShowsMainButton);
        game.Repeat(() => game.Click(MainAction), until: () => !game.ShowsMainButton());
    }
}
