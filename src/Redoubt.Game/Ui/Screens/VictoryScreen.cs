/*
 * Presents a won level through reward objects, a percentage that counts up, an energy card and a
 * button to go on. The button is hidden on enabling; the energy card, the no-reward case and the
 * fill check each end in OfferNextLevel, which brings it back after a delay. A click locks it and
 * raises OnNextLevelRequested. Disabling puts the views back for the next showing, but a
 * percentage or bar that is not yet full keeps its value, so progress carries over from one
 * showing to the next.
 */
using Redoubt.Engine.Injection;
using Redoubt.Engine.Ui;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Ui.Buttons;

namespace Redoubt.Game.Ui.Screens;

/// <summary>The older victory screen, shown by a <see cref="FinishLevelButton"/>. Authored calls drive its views.</summary>
public sealed class VictoryScreen : AbstractScreen
{
    private const float ButtonDelay = 0.5f;
    private const float CountDelay = 0.55f;
    private const float CountRate = 15;

    [Authored] private Button _nextLevelButton = null!;
    [Authored] private SceneObject[] _noRewardObjectsToDisable = [];
    [Authored] private SceneObject[] _noRewardObjectsToEnable = [];
    [Authored] private SceneObject[] _unitUnlockedLabels = [];
    [Authored] private SceneObject _newUnitLabel = null!;
    [Authored] private SceneObject _backgroundHighlight = null!;
    [Authored] private SceneObject _energyCard = null!;
    [Authored] private Label _energyText = null!;
    [Authored] private Image _cardMask = null!;
    [Authored] private Image _percentageImage = null!;
    [Authored] private Label _percentageText = null!;

    private LevelsManager _levelsManager = null!;
    private float _percentage;

    public event Action? OnNextLevelRequested;

    public LevelData? LevelData { get; private set; }

    public bool IsEnergyReceived { get; private set; }

    [Inject]
    public void Construct(LevelsManager levelsManager) => _levelsManager = levelsManager;

    public void EnableNextLevelButton() => SetNextLevelButton(true);

    public void HandleNextLevelButtonClick()
    {
        // Locked before the event is raised, so that a second press cannot ask twice;
        // SetNextLevelButton(true) unlocks it again.
        _nextLevelButton.SetIsInteractable(false);
        OnNextLevelRequested?.Invoke();
    }

    /// <summary>Shows how much more energy the next level has than the last.</summary>
    public Flow HandleEnergyCardOpenButtonClick()
    {
        IsEnergyReceived = true;
        EnableRewardViewObjects();
        // Takes back a button that may already be on offer, until OfferNextLevel returns it.
        SetNextLevelButton(false);
        var next = _levelsManager.GetLevelData(_levelsManager.PassedLevels + 1);
        // The subtraction binds tighter than the ??, so a missing level on either side gives "+0";
        // 12 after 10 gives "+2".
        _energyText.Text = $"+{next?.EnergyAvailable - _levelsManager.GetPreviousLevelData()?.EnergyAvailable ?? 0}";
        _energyCard.SetActive(true);
        _backgroundHighlight.SetActive(true);
        return OfferNextLevel();
    }

    public void InitCardReward(LevelData levelData)
    {
        EnableRewardViewObjects();
        LevelData = levelData;
    }

    public void EnableRewardViewObjects() => SetRewardViews(true);

    public Flow DisableRewardViewObjects()
    {
        SetRewardViews(false);
        return OfferNextLevel();
    }

    /// <summary>Runs the shown percentage up to the target.</summary>
    public Routine IncreasingValue(int target) => StartRoutine(Approach(target));

    public Flow FillUpOnMaxFill()
    {
        // Only a full bar announces the unit, but the button is offered either way.
        if (_percentageImage.FillAmount >= 1)
        {
            SetUnitUnlocked(true);
        }

        return OfferNextLevel();
    }

    protected override void HandleEnabled() => _nextLevelButton.SetActive(false);

    protected override void HandleDisabled()
    {
        base.HandleDisabled();
        SetUnitUnlocked(false);
        _backgroundHighlight.SetActive(false);
        _energyCard.SetActive(false);
        _nextLevelButton.SetActive(false);
        _cardMask.FillAmount = 1;
        // Only a finished count starts over. One that stopped at 40 stays there, and a later
        // target of 70 runs on from 40. As the text is rounded up, any value above 99 already
        // reads "100".
        if (_percentageText.Text == "100")
        {
            (_percentage, _percentageText.Text) = (0, "0");
        }

        // The bar follows the same rule: full is emptied, partly full is kept.
        if (_percentageImage.FillAmount >= 1)
        {
            _percentageImage.FillAmount = 0;
        }
    }

    private static void SetActive(SceneObject[] objects, bool isActive) =>
        Array.ForEach(objects, each => each.SetActive(isActive));

    private void SetNextLevelButton(bool isOffered)
    {
        _nextLevelButton.SetActive(isOffered);
        _nextLevelButton.SetIsInteractable(isOffered);
    }

    private void SetRewardViews(bool hasReward)
    {
        // The two lists are named for the case without a reward, so with one the first is switched
        // on and the second off.
        SetActive(_noRewardObjectsToDisable, hasReward);
        SetActive(_noRewardObjectsToEnable, !hasReward);
    }

    private void SetUnitUnlocked(bool isUnlocked)
    {
        SetActive(_unitUnlockedLabels, isUnlocked);
        // This label is the counterpart of the unlocked labels: it shows exactly when they do not.
        _newUnitLabel.SetActive(!isUnlocked);
    }

    private async Flow OfferNextLevel()
    {
        await Wait.Seconds(ButtonDelay);
        EnableNextLevelButton();
    }

    private IEnumerator<Wait> Approach(int target)
    {
        yield return Wait.Seconds(CountDelay);
        // Each step covers only a share of what is left, so the loop stops within 0.01 and the
        // exact target is set after it.
        while (MathF.Abs(target - _percentage) > 0.01f)
        {
            // The share is the frame time multiplied by 15, capped at 1 so that a long frame lands
            // on the target and not beyond it. With a target of 50 and frames of 0.02 seconds the
            // share is 0.3: the value goes from 0 to 15 and then to 25.5, shown as 26.
            _percentage += (target - _percentage) * Math.Clamp(Clock.DeltaTime * CountRate, 0, 1);
            _percentageText.Text = MathF.Ceiling(_percentage).ToString("0");
            yield return Wait.NextFrame();
        }

        (_percentage, _percentageText.Text) = (target, target.ToString());
    }
}
