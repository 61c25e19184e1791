using Redoubt.Engine.Ui;

namespace Redoubt.Game.Ui.Screens;

/// <summary>Covers the game while one set of scenes replaces another.</summary>
public sealed class LoadingScreen : AbstractScreen
{
    [Authored] private Image _loadingProgressImage = null!;

    /// <summary>Takes the share that has been loaded, from 0 to 1.</summary>
    public void SetProgress(float progress) => _loadingProgressImage.FillAmount = progress;

    protected override void HandleEnabled() => SetProgress(0);
}
