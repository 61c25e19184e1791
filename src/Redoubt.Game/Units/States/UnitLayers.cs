namespace Redoubt.Game.Units.States;

/// <summary>The layers of a unit's animator.</summary>
public static class UnitLayers
{
    public const int Base = 0;
    public const int Combat = 1;
    public const int PrimaryWeapon = 2;
    public const int SecondaryWeapon = 3;

    /// <summary>Units with one weapon use the primary weapon's layer to cheer, and tanks to lie wrecked.</summary>
    public const int Victory = 2;

    /// <inheritdoc cref="Victory"/>
    public const int Wreck = 2;
}
