/*
 * Works out the minutes left after each frame's steps, and rewrites the label only when that
 * number changes.
 */
using Redoubt.Engine.Injection;
using Redoubt.Engine.Ui;
using Redoubt.Game.Economy.Offers.Daily;

namespace Redoubt.Game.Ui.Offers;

/// <summary>Shows the hours and minutes until the next set of daily offers.</summary>
public sealed class DailyCountdown : Component
{
    [Authored] private Label _label = null!;

    private DailyOffersManager _dailyOffersManager = null!;
    /// <summary>
    /// No computed value is below 0, so -1 makes the first LateStep write the label.
    /// </summary>
    private int _shownMinutes = -1;

    [Inject]
    public void Construct(DailyOffersManager dailyOffersManager) => _dailyOffersManager = dailyOffersManager;

    protected override void LateStep()
    {
        // Rounds up: 61.2 minutes become 62 and read "1h 02m". A negative rest counts as 0.
        var minutes = (int)Math.Max(0, Math.Ceiling(_dailyOffersManager.CooldownLeft.TotalMinutes));
        if (minutes != _shownMinutes)
        {
            _shownMinutes = minutes;
            _label.Text = $"{minutes / 60}h {minutes % 60:00}m";
        }
    }
}
