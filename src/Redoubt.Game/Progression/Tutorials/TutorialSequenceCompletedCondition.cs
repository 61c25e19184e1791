/*
 * Asks the tutorial manager whether one sequence has been passed, first on initialization and
 * again when that sequence completes. The manager must be injected before Initialize or
 * IsSatisfying is used.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Conditions;
using Redoubt.Game.Core.Records;

namespace Redoubt.Game.Progression.Tutorials;

/// <summary>Holds once a tutorial has been passed, in this run or an earlier one.</summary>
public sealed class TutorialSequenceCompletedCondition : Condition
{
    private TutorialManager _tutorialManager = null!;

    [Authored(Shorthand = true), Saved("_sequenceId")] public string SequenceId { get; init; } = null!;

    public override bool IsSatisfying => _tutorialManager.IsTutorialSequenceCompleted(SequenceId);

    [Inject]
    public void Construct(TutorialManager tutorialManager) => _tutorialManager = tutorialManager;

    public override void Initialize()
    {
        // A repeated call must not subscribe the handler a second time.
        if (!Initialized)
        {
            base.Initialize();
            _tutorialManager.OnSequenceCompleted += OnTutorialSequenceCompletedHandler;
            // A sequence that was passed earlier raises no further event, so it has to be noticed
            // here.
            CheckSatisfying();
        }
    }

    public override Condition CopyInstance() => WithSameFlags(new TutorialSequenceCompletedCondition { SequenceId = SequenceId });

    protected override void RaiseSatisfied()
    {
        RaiseChanged();
        base.RaiseSatisfied();
    }

    protected override void StopListening() => _tutorialManager.OnSequenceCompleted -= OnTutorialSequenceCompletedHandler;

    private void OnTutorialSequenceCompletedHandler(string sequenceId)
    {
        if (sequenceId == SequenceId)
        {
            // The manager lists the sequence as passed before it raises the event, so IsSatisfying
            // is already true here.
            CheckSatisfying();
        }
    }
}
