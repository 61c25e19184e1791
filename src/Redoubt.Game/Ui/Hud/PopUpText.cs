using Redoubt.Engine.Tweening;
using Redoubt.Engine.Ui;

namespace Redoubt.Game.Ui.Hud;

/// <summary>
/// One floating number. Its object is switched off while it is idle, so that it costs nothing. It moves by itself and not
/// by a tween: the end of a battle kills those, and would leave the last numbers hanging.
/// </summary>
public sealed class PopUpText : Component
{
    private const float EndScale = 1.015f;
    private const float LeastRise = 0.8f;
    private const float FadeShare = 0.25f;

    /// <summary>The highest rise, in canvas units.</summary>
    [Authored(Required = true)] private float _height;

    /// <summary>The farthest drift to either side, in canvas units.</summary>
    [Authored] private float _spread = 1;

    /// <summary>In scaled seconds. A text with an icon takes twice as long.</summary>
    [Authored(Required = true)] private float _raiseDuration;

    [Authored] private Image? _additionalIcon;

    private UiRect _rectTransform = null!;
    private Label _activeText = null!;
    private Vector2 _defaultPosition;
    private Vector2 _travel;
    private float _elapsed;

    public bool IsActive { get; private set; }

    public void PopUp(string text)
    {
        SceneObject.SetActive(true);
        if (!IsActiveAndEnabled)
        {
            SceneObject.SetActive(false);
            return;
        }

        var random = World.CosmeticRandom;
        _travel = new Vector2(random.Range(-_spread, _spread), random.Range(LeastRise * _height, _height));
        _activeText.Text = text;
        IsActive = true;
        Pose(0);
    }

    public void ResetText()
    {
        IsActive = false;
        SceneObject.SetActive(false);
    }

    protected override void HandleCreated()
    {
        _activeText = GetComponent<Label>() ?? throw new InvalidOperationException($"{this} has no label.");
        _rectTransform = _activeText.Rect;
        _defaultPosition = _rectTransform.AnchoredPosition;
    }

    protected override void Step()
    {
        if (!IsActive || Pose(_elapsed + Clock.DeltaTime) >= 1)
        {
            ResetText();
        }
    }

    /// <summary>Shows the text as it is so many seconds into its rise, and returns the share of the rise that is over.</summary>
    private float Pose(float elapsed)
    {
        _elapsed = elapsed;
        var share = MathF.Min(elapsed / (_additionalIcon is null ? _raiseDuration : 2 * _raiseDuration), 1);
        var growth = Ease.OutQuad.Evaluate(MathF.Min(elapsed / _raiseDuration, 1));
        _rectTransform.AnchoredPosition = _defaultPosition + (_travel * Ease.OutQuad.Evaluate(share));
        Transform.LocalScale = new Vector3(float.Lerp(1, EndScale, growth));
        _activeText.Alpha = MathF.Min((1 - share) / FadeShare, 1);
        _additionalIcon?.Alpha = _activeText.Alpha;
        return share;
    }
}
