namespace Redoubt.Game.Ui.Buttons;

/// <summary>Makes authored calls when a button is clicked.</summary>
public sealed class ClickEvent : Component
{
    [Authored] private Button _button = null!;
    [Authored] private AuthoredEvent _calls = null!;

    protected override void HandleEnabled() => this.WhenClicked(_button, _calls.Invoke);
}
