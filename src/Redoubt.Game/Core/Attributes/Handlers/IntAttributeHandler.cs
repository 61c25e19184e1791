namespace Redoubt.Game.Core.Attributes.Handlers;

/// <summary>The base of handlers that react to the first integer under their tag.</summary>
public class IntAttributeHandler : TaggedAttributeHandler
{
    private IntAttribute? _intAttribute;

    protected override void HandleEnabled() => this.WhenValueChanged(Find(ref _intAttribute), OnValueChangedHandler);

    protected virtual void OnValueChangedHandler(int value)
    {
    }
}
