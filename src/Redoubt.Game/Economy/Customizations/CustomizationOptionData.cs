using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Economy.Customizations;

/// <summary>One look of a customization: an id and a view. It is an attribute so that its definition can list it.</summary>
public sealed class CustomizationOptionData : AttributableDataAsset, IAttribute
{
    /// <summary>An option never changes.</summary>
    public event Action<IAttribute>? OnChanged
    {
        add { }
        remove { }
    }

    public IAttribute GetInstance() => this;

    public void SetInstance(IAttribute? other)
    {
    }

    /// <summary>Options are shared, never copied.</summary>
    public IAttribute CopyInstance() => this;
}
