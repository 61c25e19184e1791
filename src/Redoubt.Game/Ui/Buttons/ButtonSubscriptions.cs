using Redoubt.Game.Input;

namespace Redoubt.Game.Ui.Buttons;

/// <summary>Lets a component follow a button for as long as it is enabled.</summary>
public static class ButtonSubscriptions
{
    public static void WhenClicked(this Component listener, Interactable button, Action react) =>
        listener.WhileEnabled(() => button.OnPointerClick += react, () => button.OnPointerClick -= react);
}
