using Redoubt.Game.Core.Records;

namespace Redoubt.Game.Core.Attributes;

/// <summary>A marker: only its presence counts. Markers derived from <typeparamref name="TAttribute"/> equal it.</summary>
public abstract class AbstractAttribute<TAttribute> : AttributeBase
    where TAttribute : AbstractAttribute<TAttribute>
{
    public override bool Equals(object? obj) => obj is TAttribute;

    public override int GetHashCode() => typeof(TAttribute).Name.GetHashCode();
}

/// <summary>The projectile is in flight.</summary>
public sealed class InitializedEffectAttribute : AbstractAttribute<InitializedEffectAttribute>;

/// <summary>The item is equipped.</summary>
public sealed class SelectedStatusAttribute : AbstractAttribute<SelectedStatusAttribute>
{
    [Saved] public string Name => "Selected";
}
