namespace Redoubt.Game.Core.Attributes;

/// <summary>The id by which a catalogue or a record knows its holder.</summary>
public sealed class IdAttribute : StringAttribute
{
    public IdAttribute()
        : this("")
    {
    }

    public IdAttribute(string id) => base.Value = id;

    /// <summary>Never none: an id that was not given is empty.</summary>
    public new string Value => base.Value ?? "";
}
