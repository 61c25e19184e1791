using Redoubt.Engine.Ui;

namespace Redoubt.Game.Ui.Screens;

/// <summary>Covers the game while one set of scenes replaces another. It fades in and out rather than flash.</summary>
public sealed class LoadingScreen : AbstractScreen
{
    [Authored] private Image _loadingProgressImage = null!;
    [Authored] private CanvasGroup _group = null!;

    /// <summary>Real seconds in which it comes up, and again in which it clears away.</summary>
    [Authored(Required = true)] private float _fadeSeconds;

    private bool _isLifting;

    /// <summary>Whether nothing of the game shows through it any more. One that is gone covers as much as it ever will.</summary>
    public bool Covers => _group.Alpha >= 1 || !IsActiveAndEnabled;

    /// <summary>Whether it has faded away after <see cref="Lift"/>.</summary>
    public bool IsClear => _group.Alpha <= 0 || !IsActiveAndEnabled;

    /// <summary>Takes the share that has been loaded, from 0 to 1.</summary>
    public void SetProgress(float progress) => _loadingProgressImage.FillAmount = progress;

    /// <summary>Begins to fade away.</summary>
    public void Lift() => _isLifting = true;

    protected override void HandleEnabled()
    {
        SetProgress(0);
        (_group.Alpha, _isLifting) = (0, false);
    }

    protected override void LateStep()
    {
        var change = Clock.RealDeltaTime / _fadeSeconds;
        _group.Alpha = Math.Clamp(_group.Alpha + (_isLifting ? -change : change), 0, 1);
    }
}
