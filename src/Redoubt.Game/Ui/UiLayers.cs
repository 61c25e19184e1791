namespace Redoubt.Game.Ui;

/// <summary>The layer orders of the containers that screens are shown in, from the back to the front.</summary>
public static class UiLayers
{
    /// <summary>For a screen that is shown only to fill its pool.</summary>
    public const int WarmUp = 0;

    /// <summary>The main menu, and whatever is shown without a layer.</summary>
    public const int Menu = 1;

    public const int Cards = 5;
    public const int Bars = 6;
    public const int Loading = 9;
    public const int Battle = 10;
}
