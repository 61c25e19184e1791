/*
 * Deals the rewards in the order of CaseScreen.Contents. For each one it waits for a view under
 * _row, starts the view's flight from _origin to its slot, and waits for the view's own update
 * before it turns to the next.
 */
using Redoubt.Engine.Injection;
using Redoubt.Engine.Tweening;
using Redoubt.Game.Ui.Rewards;
using Redoubt.Game.Ui.Sequences;

namespace Redoubt.Game.Ui.Cases;

/// <summary>Has a case's contents fly out of it one by one, into a centred row.</summary>
public sealed class DealCaseContentsBehaviour : IUiAnimationBehaviour
{
    [Authored] private CaseScreen _screen = null!;
    [Authored] private Transform _origin = null!;
    [Authored] private Transform _row = null!;
    [Authored] private float _spacing;
    [Authored] private float _flightTime;

    private UiManager _uiManager = null!;

    [Inject]
    public void Construct(UiManager uiManager) => _uiManager = uiManager;

    public async Flow<bool> Play()
    {
        // Dividing by 2f keeps the half. Four items give 1.5, so the slots lie at -1.5, -0.5, 0.5
        // and 1.5 spacings.
        var middle = (_screen.Contents.Count - 1) / 2f;
        foreach (var (place, reward) in _screen.Contents.Index())
        {
            // A reward that gets no view is skipped, but its slot stays empty, since place counts
            // on.
            if (await _uiManager.ShowUiElementUnder<ClaimItemView>(_row) is { } view)
            {
                view.Transform.Position = _origin.Position;
                var slot = Vectors.Right * ((place - middle) * _spacing);
                // Not awaited, so the flight overlaps the update below, and that update sets the
                // pace of the deal.
                _ = view.Transform.TweenLocalPosition(slot, _flightTime).Eased(Ease.OutBack);
                await view.UpdateClaimItem(reward);
            }
        }

        return true;
    }
}
