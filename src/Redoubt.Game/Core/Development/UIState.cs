namespace Redoubt.Game.Core.Development;

/// <summary>Holds the log scroller of a debug console. It has no behaviour.</summary>
public sealed class UIState : Component
{
    [Authored]
    public Component? LogScroller { get; private set; }
}
