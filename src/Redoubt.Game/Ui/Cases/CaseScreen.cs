using Redoubt.Engine.Injection;
using Redoubt.Engine.Ui;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Progression.Cases;
using Redoubt.Game.Progression.Rewards;
using Redoubt.Game.Ui.Screens;

namespace Redoubt.Game.Ui.Cases;

/// <summary>Presents a case whose contents the player already has. It grants nothing.</summary>
public sealed class CaseScreen : AbstractScreen
{
    [Authored] private Label _title = null!;

    /// <summary>Stays off until the screen knows its case.</summary>
    [Authored] private SceneObject _sequence = null!;

    private DataManager _dataManager = null!;
    private CasesManager _casesManager = null!;
    private UiManager _uiManager = null!;

    /// <summary>One reward for each item in the case, the most plentiful first, so that the rare ones come last.</summary>
    public IReadOnlyList<ItemReward> Contents { get; private set; } = [];

    [Inject]
    public void Construct(DataManager dataManager, CasesManager casesManager, UiManager uiManager) =>
        (_dataManager, _casesManager, _uiManager) = (dataManager, casesManager, uiManager);

    /// <summary>Ends when the screen is gone.</summary>
    public async Flow Present(CaseRewardStatus opened)
    {
        var data = _casesManager.GetCaseData(opened.CaseId!)!;
        Contents = [.. opened.Rewards!.OfType<ItemReward>()
            .GroupBy(reward => reward.ItemId, (id, draws) => new ItemReward(id, draws.Sum(draw => draw.Amount)))
            .OrderByDescending(reward => reward.Amount)];
        _title.Text = data.RequireAttribute<StaticsTag, NameAttribute>().Value!.ToUpperInvariant();
        _dataManager.SetData(CasePaint.DataId, data);
        _sequence.SetActive(true);
        await Wait.While(() => IsActiveAndEnabled);
    }

    /// <summary>Called by the sequence.</summary>
    public void RemoveCase() => _dataManager.GetData<CaseInstance>(CaseInstance.PreviewId).OrNone()?.CaseDespawn();

    /// <summary>Called by the sequence.</summary>
    public void Close() => _uiManager.HideUiElement(this);

    protected override void HandleDisabled()
    {
        _sequence.SetActive(false);
        RemoveCase();
        base.HandleDisabled();
    }
}
