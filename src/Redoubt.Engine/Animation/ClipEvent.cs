namespace Redoubt.Engine.Animation;

/// <summary>A call that a clip makes once per pass. The method takes nothing, this record, its text or its index.</summary>
public sealed class ClipEvent
{
    /// <summary>Seconds from the start of the clip.</summary>
    [Authored(Required = true)]
    public float At { get; init; }

    /// <summary>A public method of a component on the animated object, or on its nearest ancestor that has one.</summary>
    [Authored]
    public string Call { get; init; } = null!;

    [Authored]
    public string Text { get; init; } = "";

    [Authored]
    public int Index { get; init; }

    /// <summary>It is no error if nothing has the method.</summary>
    [Authored]
    public bool Optional { get; init; }
}
