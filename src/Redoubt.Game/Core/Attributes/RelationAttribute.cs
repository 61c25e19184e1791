namespace Redoubt.Game.Core.Attributes;

/// <summary>Who stands in some relation to the holder. Changes are told through the value event alone.</summary>
public abstract class RelationAttribute<T> : ReferenceAttribute<T>
    where T : class
{
    protected override void Announce() => RaiseValueChanged();
}
