using System.Diagnostics.CodeAnalysis;

namespace Redoubt.Game.Analytics.Sdk;

/// <summary>What the publisher's kit announces.</summary>
public sealed class Events
{
    private Action? _onInitialized;

    /// <summary>A handler that is added twice runs once.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "The publisher's kit spells it so.")]
    public event Action onInitialized
    {
        add => _onInitialized = _onInitialized - value + value;
        remove => _onInitialized -= value;
    }

    internal void RaiseInitialized() => _onInitialized?.Invoke();
}
