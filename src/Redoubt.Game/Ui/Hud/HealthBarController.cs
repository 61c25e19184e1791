/*
 * Keeps a unit's fill image, bar and optional type icon in step with its HealthAttribute. Each
 * change switches the bar on and the icon off; full health then snaps the fill to 1 and calls
 * HideSoon, while other values tween the fill. HideSoon brings the icon back at once and switches
 * the bar off after _disableDelay. Enabling ends in HideSoon too.
 */
using Redoubt.Engine.Tweening;
using Redoubt.Engine.Ui;
using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Ui.Hud;

/// <summary>The bar over a unit. It shows while the unit is hurt, and gives way to the unit's icon at full health.</summary>
public sealed class HealthBarController : AttributeHandler
{
    [Authored] private Image _healthFillImage = null!;
    [Authored] private SceneObject _barContainer = null!;
    [Authored] private SceneObject? _typeIconContainer;

    /// <summary>In scaled seconds.</summary>
    [Authored] private float _fillDuration = 0.25f;

    /// <summary>Scaled seconds for which a full bar stays.</summary>
    [Authored] private float _disableDelay = 0.5f;

    private HealthAttribute _healthAttribute = null!;
    private Tween? _fill;
    private Routine? _hiding;

    /// <summary>
    /// The cast avoids whole-number division: 30 of 120 gives 0.25 and not 0. A maximum of zero
    /// gives 0 instead of a division by zero.
    /// </summary>
    private float Share => _healthAttribute.MaxValue == 0 ? 0 : (float)_healthAttribute.Value / _healthAttribute.MaxValue;

    protected override void HandleEnabled()
    {
        _healthAttribute = Attributable.RequireAttribute<CharacteristicsTag, HealthAttribute>();
        this.WhenValueChanged(_healthAttribute, HandleHealthChanged);
        if (_healthAttribute.Value != 0)
        {
            // A tween left running would go on to overwrite the fill that is set next.
            _fill?.Kill();
            _healthFillImage.FillAmount = Share;
        }

        HideSoon();
    }

    private void HandleHealthChanged(int health)
    {
        _barContainer.SetActive(true);
        _typeIconContainer?.SetActive(false);
        if (health == _healthAttribute.MaxValue)
        {
            _fill?.Kill();
            _healthFillImage.FillAmount = 1;
            HideSoon();
        }
        else if (_healthAttribute.MaxValue != 0)
        {
            _fill?.Kill();
            _fill = _healthFillImage.TweenFill(Share, _fillDuration);
        }
    }

    private void HideSoon()
    {
        // Stopping the earlier routine makes the delay count from the latest call. With a delay of
        // 0.5, calls at 0 and 0.3 seconds hide the bar at 0.8.
        _hiding?.Stop();
        _hiding = StartRoutine(Hide());
        ShowTypeIcon();
    }

    private IEnumerator<Wait> Hide()
    {
        yield return Wait.Seconds(_disableDelay);
        _barContainer.SetActive(false);
        ShowTypeIcon();
    }

    private void ShowTypeIcon()
    {
        // Health is read at the moment of the call, also after the delay, so a unit that has
        // dropped to zero by then does not get its icon back.
        if (_healthAttribute.Value != 0)
        {
            _typeIconContainer?.SetActive(true);
        }
    }
}
