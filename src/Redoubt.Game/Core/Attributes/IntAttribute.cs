namespace Redoubt.Game.Core.Attributes;

/// <summary>An integer kept inside its bounds. Asking for another value raises the events even if clamping undoes it.</summary>
public class IntAttribute : NumberAttribute<int>
{
    // Not Math.Clamp: with crossed bounds the maximum wins.
    protected override int Constrain(int value) => Math.Min(Math.Max(value, MinValue), MaxValue);
}

/// <summary>A level number.</summary>
public sealed class LevelAttribute : IntAttribute;

/// <summary>The level that a card asks for.</summary>
public sealed class RequiredLevelAttribute : IntAttribute;
