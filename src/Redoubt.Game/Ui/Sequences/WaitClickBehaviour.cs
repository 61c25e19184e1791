using Redoubt.Game.Ui.Buttons;

namespace Redoubt.Game.Ui.Sequences;

/// <summary>Waits for the next click on a button.</summary>
public sealed class WaitClickBehaviour : IUiAnimationBehaviour
{
    [Authored(Shorthand = true)] private Button _button = null!;

    public async Flow<bool> Play()
    {
        var isClicked = false;
        _button.OnPointerClick += HandleClick;
        await Wait.Until(() => isClicked);
        return true;

        void HandleClick()
        {
            isClicked = true;
            _button.OnPointerClick -= HandleClick;
        }
    }
}
