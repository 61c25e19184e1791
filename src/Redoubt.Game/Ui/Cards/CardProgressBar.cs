/*
 * Draws a card count against its target, and separately switches the bar between a ready look and
 * a plain one. FillBarData and ShowMaxLevel write the same label and fill, so the later call wins;
 * UpdateBar leaves both alone.
 */
using Redoubt.Engine.Ui;
using Redoubt.Game.Ui.Motion;

namespace Redoubt.Game.Ui.Cards;

/// <summary>The bar of owned cards against those that the next unlock or upgrade takes.</summary>
public sealed class CardProgressBar : Component
{
    [Authored] private Image _upgradeBar = null!;
    [Authored] private Image _upgradeBarFon = null!;
    [Authored] private Sprite _upgradeBarFull = null!;
    [Authored] private Sprite _upgradeBarFonFull = null!;
    [Authored] private Sprite _upgradeBarNoFull = null!;
    [Authored] private Sprite _upgradeBarFonNoFull = null!;
    [Authored] private Label _cardCount = null!;
    [Authored] private SceneObject _upgradeMark = null!;
    [Authored] private FlashAnimation _flashAnimation = null!;

    public void FillBarData(float count, int target)
    {
        // The count may be fractional while it is counting up: 7.5 of 10 reads "7/10" and fills
        // 0.75 of the bar. A target of zero or less gives a full bar instead of a division by
        // zero.
        _cardCount.Text = $"{(int)count}/{target}";
        _upgradeBar.FillAmount = target > 0 ? count / target : 1;
    }

    /// <summary>For a card with no level left to gain.</summary>
    public void ShowMaxLevel() => (_cardCount.Text, _upgradeBar.FillAmount) = ("MAX", 1);

    public void UpdateBar(bool isReady)
    {
        _upgradeBar.Sprite = isReady ? _upgradeBarFull : _upgradeBarNoFull;
        _upgradeBarFon.Sprite = isReady ? _upgradeBarFonFull : _upgradeBarFonNoFull;
        _upgradeMark.SetActive(isReady);
        if (isReady)
        {
            _flashAnimation.Play();
        }
        else
        {
            _flashAnimation.Stop();
        }
    }
}
