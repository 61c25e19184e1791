using Redoubt.Engine.Ui;
using Redoubt.Game.Ui.Buttons;

namespace Redoubt.Game.Ui.Screens;

/// <summary>The menu over the battlefield, from which the next mission is started.</summary>
public sealed class MainMenuScreen : AbstractScreen
{
    [Authored] public ToBattleButton ToBattleButton { get; init; } = null!;

    /// <summary>The labels that show the number of the next mission.</summary>
    [Authored] public List<Label> LevelNumberText { get; init; } = [];

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        ToBattleButton.SetActive(true);
    }
}
