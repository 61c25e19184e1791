using Redoubt.Game.Combat.Attributes;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Units;

namespace Redoubt.Game.Ui.Hud;

/// <summary>Floats a unit's changes of health over it, and the energy that an enemy's death pays.</summary>
public sealed class PopUpTextController : AttributeHandler
{
    /// <summary>A change that finds all of these busy is not shown, which keeps a crowd readable.</summary>
    [Authored] private PopUpText[] _popUpTexts = [];

    [Authored] private bool _isEnemy;
    [Authored] private PopUpText? _deathPopUpText;

    private HealthAttribute _healthAttribute = null!;
    private int _currentHealth;

    protected override void HandleEnabled()
    {
        // Read now and not at creation: a unit's own enable step may have raised its health since.
        _healthAttribute = Attributable.RequireAttribute<CharacteristicsTag, HealthAttribute>();
        _currentHealth = _healthAttribute.Value;
        this.WhenValueChanged(_healthAttribute, HandleHealthChanged);
        if (_isEnemy)
        {
            this.WhenEffectAdded<DeathAttribute>(Attributable, ShowReward);
        }
    }

    protected override void HandleDisabled()
    {
        ResetTexts();
        _deathPopUpText?.ResetText();
    }

    private void HandleHealthChanged(int health)
    {
        // The killing hit may be heard of after the death that it caused, and must not cover the reward.
        if (health != _healthAttribute.MaxValue && !(_isEnemy && Attributable.IsDead()))
        {
            Array.Find(_popUpTexts, static text => !text.IsActive)?.PopUp($"{health - _currentHealth:+0;-0;''}");
        }

        _currentHealth = _healthAttribute.Value;
    }

    private void ShowReward()
    {
        if (Attributable.GetAttribute<CharacteristicsTag, EnergyRewardAttribute>() is { } reward)
        {
            _deathPopUpText?.PopUp($"+{reward.Value}");
        }

        ResetTexts();
    }

    private void ResetTexts() => Array.ForEach(_popUpTexts, static text => text.ResetText());
}
