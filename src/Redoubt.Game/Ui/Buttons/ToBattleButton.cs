namespace Redoubt.Game.Ui.Buttons;

/// <summary>Starts the battle by hiding itself, when a press on it is released anywhere.</summary>
public sealed class ToBattleButton : Button
{
    public event Action? OnHidden;

    public void OnHideButtonHandler()
    {
        OnHidden?.Invoke();
        SetActive(false);
    }

    protected override void HandleEnabled() =>
        WhileEnabled(() => OnPointerUp += OnHideButtonHandler, () => OnPointerUp -= OnHideButtonHandler);
}
