/*
 * Shows a text attribute on a label when enabled, then follows its changes until disabled.
 */
using Redoubt.Engine.Ui;

namespace Redoubt.Game.Core.Attributes.Handlers;

/// <summary>Shows the first text under its tag on a label.</summary>
public class StringAttributeHandler : TaggedAttributeHandler
{
    [Authored] private Label? _text;

    private StringAttribute? _stringAttribute;

    protected override void HandleEnabled()
    {
        if (Find(ref _stringAttribute) is { } attribute)
        {
            // Catches up on any change made while disabled, when no subscription was running.
            OnStringAttributeChanged(attribute.Value);
            this.WhenValueChanged(attribute, OnStringAttributeChanged);
        }
    }

    /// <summary>
    /// A null text clears the label; without a label nothing happens.
    /// </summary>
    protected virtual void OnStringAttributeChanged(string? text) => _text?.Text = text ?? "";
}
