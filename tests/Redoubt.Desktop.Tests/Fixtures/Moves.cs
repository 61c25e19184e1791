namespace Redoubt.Desktop.Tests.Fixtures;

/// <summary>The main road through the game, as a player with a mouse takes it.</summary>
internal static class Moves
{
    /// <summary>Where the menu and both end screens have their main button.</summary>
    public static readonly Vector2 MainAction = new(540, 420);

    private static readonly Vector2 MiddleCard = new(540, 180);
    private static readonly Vector2 OpenGround = new(540, 700);

    // Both ends, beside the caption. The button's shine passes over one at a time.
    public static bool ShowsMainButton(this RunningGame game) =>
        game.Shows(MainAction with { X = 280 }, "#FFC700", tolerance: 0.3f)
        || game.Shows(MainAction with { X = 800 }, "#FFC700", tolerance: 0.3f);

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
