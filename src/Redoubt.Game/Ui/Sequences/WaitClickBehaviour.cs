using Redoubt.Game.Ui.Buttons;

namespace Redoubt.Game.Ui.Sequences;

/// <summary>Waits for the next click on a button.</summary>
public sealed class WaitClickBehaviour : IUiAnimationBehaviour
{
    [Authored(Shorthand = true)] private Button _button = null!;

    public Flow<bool> Play() => Signal.Next(react => _button.OnPointerClick += react, react => _button.OnPointerClick -= react);
}
