using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Records;

namespace Redoubt.Game.Progression.Tutorials;

/// <summary>Knows the current step of every unfinished tutorial, and activates the anchors that stand for it.</summary>
public sealed class TutorialManager(TutorialConfig tutorialConfig, DatabaseManager databaseManager) : IEntryPoint
{
    private readonly SavedRecord<List<string>> _record = databaseManager.Record<List<string>>(tutorialConfig.TutorialDatabaseKey);
    private readonly List<string> _passedTutorialSequence = [];
    private readonly OrderedDictionary<TutorialSequence, string> _tutorialStepsQueue = [];
    private readonly List<TutorialStepAnchor> _tutorialStepAnchors = [];

    public event Action<string>? OnStepCompleted;

    public event Action<string>? OnSequenceCompleted;

    /// <summary>Only passed sequences are saved, so an unfinished one begins again at its first step.</summary>
    public void Initialize()
    {
        _record.TryLoad(out var passed);
        _passedTutorialSequence.AddRange(passed ?? []);
        foreach (var sequence in tutorialConfig.TutorialSequences.Where(sequence => !IsTutorialSequenceCompleted(sequence.Id)))
        {
            _tutorialStepsQueue.Add(sequence, sequence.TutorialSteps[0]);
            ForEachRegistered(AnchorsOf(sequence.TutorialSteps[0]), anchor => anchor.Activate());
        }
    }

    public bool IsTutorialSequenceCompleted(string sequenceId) => _passedTutorialSequence.Contains(sequenceId);

    /// <summary>The first sequence whose current step this is.</summary>
    public TutorialSequence? GetTutorialSequence(string stepId)
    {
        foreach (var (sequence, currentStep) in _tutorialStepsQueue)
        {
            if (currentStep == stepId)
            {
                return sequence;
            }
        }

        return null;
    }

    /// <summary>Does nothing unless the step is current. An anchor may call it from its own activation.</summary>
    public void CompleteTutorialStep(string stepId)
    {
        if (GetTutorialSequence(stepId) is not { } sequence)
        {
            return;
        }

        if (sequence.GetNextStep(stepId) is { Length: > 0 } next)
        {
            _tutorialStepsQueue[sequence] = next;

            // Taken first: an anchor that the deactivations switch on is activated by its own registration.
            var waiting = AnchorsOf(next);
            ForEachRegistered(AnchorsOf(stepId), anchor => anchor.Deactivate());
            ForEachRegistered(waiting, anchor => anchor.Activate());
            OnStepCompleted?.Invoke(stepId);
            return;
        }

        _tutorialStepsQueue.Remove(sequence);
        ForEachRegistered(AnchorsOf(stepId), anchor => anchor.Deactivate());
        _passedTutorialSequence.Add(sequence.Id);
        OnStepCompleted?.Invoke(stepId);
        OnSequenceCompleted?.Invoke(sequence.Id);
        ReceivePassedTutorialSequencesToDatabase();
    }

    /// <summary>Activates the anchor at once for every sequence whose current step it stands for.</summary>
    public void RegisterTutorialAnchor(TutorialStepAnchor anchor)
    {
        if (_tutorialStepAnchors.Contains(anchor))
        {
            return;
        }

        _tutorialStepAnchors.Add(anchor);
        foreach (var sequence in _tutorialStepsQueue.Keys.ToArray())
        {
            if (_tutorialStepsQueue.TryGetValue(sequence, out var step) && step == anchor.Id)
            {
                anchor.Activate();
            }
        }
    }

    /// <summary>The anchor is not deactivated.</summary>
    public void UnregisterTutorialAnchor(TutorialStepAnchor anchor) => _tutorialStepAnchors.Remove(anchor);

    public void ReceivePassedTutorialSequencesToDatabase() => _record.Save(_passedTutorialSequence);

    private List<TutorialStepAnchor> AnchorsOf(string stepId) => _tutorialStepAnchors.FindAll(anchor => anchor.Id == stepId);

    // Anchors switch each other's objects off, so one may have left by the time that its turn comes.
    private void ForEachRegistered(List<TutorialStepAnchor> anchors, Action<TutorialStepAnchor> action)
    {
        foreach (var anchor in anchors.Where(_tutorialStepAnchors.Contains))
        {
            action(anchor);
        }
    }
}
