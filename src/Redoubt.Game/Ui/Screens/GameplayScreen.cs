using Redoubt.Engine.Ui;
using Redoubt.Game.Battle.Cards;
using Redoubt.Game.Ui.Buttons;
using Redoubt.Game.Ui.Hud;
using Redoubt.Game.Units.Animations;

namespace Redoubt.Game.Ui.Screens;

/// <summary>The battle's controls: the hand, the energy bar and the restart button.</summary>
public sealed class GameplayScreen : AbstractScreen
{
    /// <summary>Raised at most once each time that the screen is shown.</summary>
    public event Action? OnRestartLevelRequested;

    [Authored] public CardsTransitionController CardsTransitionController { get; init; } = null!;

    [Authored] public LevelEnergyBar LevelEnergyBar { get; init; } = null!;

    /// <summary>Wins at once. For development: the shipped screen has it switched off.</summary>
    [Authored] public Button WinButton { get; init; } = null!;

    /// <summary>Loses at once. For development: the shipped screen has it switched off.</summary>
    [Authored] public Button LooseButton { get; init; } = null!;

    [Authored] public Button RestartButton { get; init; } = null!;

    [Authored] public Label LevelNumberText { get; init; } = null!;

    /// <summary>Plays the artillery alarm.</summary>
    [Authored] public AnimationsController AnimationsController { get; init; } = null!;

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        this.WhenClicked(RestartButton, RequestRestart);
    }

    private void RequestRestart()
    {
        RestartButton.OnPointerClick -= RequestRestart;
        OnRestartLevelRequested?.Invoke();
    }
}
