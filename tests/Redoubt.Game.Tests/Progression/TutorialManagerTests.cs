/*
 * Checks how tutorial steps move sequences on and how anchors in the scene follow them. The
 * configured sequences Long and Short both begin with step "a", which shows whether a completion
 * moves one sequence or all that stand there. Anchors made by the Anchor helper write their
 * switching on and off to the shared trace, and the "waiting" and "button" objects complete step
 * "a" by a condition and by a press.
 */
using Redoubt.Game.Input;
using Redoubt.Game.Progression.Tutorials;

namespace Redoubt.Game.Tests.Progression;

public sealed class TutorialManagerTests : IDisposable
{
    private readonly List<string> _trace = [];

    private readonly TestGame _game = new(
        ("config/quests", "!QuestsConfig { questsDatabaseKey: Quests }"),
        ("config/tutorials", """
            !TutorialConfig
            tutorialDatabaseKey: Tutorials
            tutorialSequences:
              - { id: Long, tutorialSteps: [ a, b, c ] }
              - { id: Short, tutorialSteps: [ a ] }
              - { id: Other, tutorialSteps: [ x ] }
            """),
        ("waiting",
            "components: [ !TutorialStepConditionAnchor { id: a, condition: !TutorialSequenceCompletedCondition Other } ]"),
        ("button", "components: [ !Interactable {}, !TutorialStepInteractableAnchor { id: a, interactable: . } ]"));

    private TutorialManager Tutorials => _game.Get<TutorialManager>();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Anchors_follow_the_current_step_also_when_they_complete_it_or_switch_each_other_in_their_activation()
    {
        Tutorials.OnStepCompleted += step => _trace.Add($"{step} done");
        SceneObject? victim = null;
        Anchor("b", "instant", () =>
        {
            // The victim is switched off before its own turn comes, so it must leave no mark in
            // the trace.
            victim!.SetActive(false);
            Tutorials.CompleteTutorialStep("b");
        });
        victim = Anchor("b", "victim");
        Anchor("b", "bystander");

        // No sequence stands at "c" yet, so this call has no effect and adds no "c done".
        Tutorials.CompleteTutorialStep("c");
        Tutorials.CompleteTutorialStep("a");
        Anchor("c", "latecomer");

        // Completing "b" from within the first activation runs to its end, "b done" included,
        // before the outer round goes on to the bystander and "a done". The latecomer is activated
        // at once, because Long already stands at "c".
        Assert.Equal(["+instant", "-instant", "-bystander", "b done", "+bystander", "a done", "+latecomer"], _trace);
    }

    [Fact]
    public void After_a_restart_a_passed_sequence_stays_passed_and_an_unfinished_one_begins_again()
    {
        Tutorials.CompleteTutorialStep("a");
        // A direct call moves only one sequence: the first takes Long to "b", and the second
        // finishes Short.
        Assert.False(Tutorials.IsTutorialSequenceCompleted("Short"));
        Tutorials.CompleteTutorialStep("a");

        _game.Restart();

        Assert.True(Tutorials.IsTutorialSequenceCompleted("Short"));
        Assert.Null(Tutorials.GetTutorialSequence("b"));
        // Long had reached "b" but was not finished, so it stands at "a" again after the restart.
        Assert.Equal("Long", Tutorials.GetTutorialSequence("a")?.Id);
    }

    [Fact]
    public void A_met_condition_completes_its_step_in_every_sequence_that_stands_at_it()
    {
        _game.Instantiate("waiting");
        _game.Step();

        // This finishes Other, which is the condition that the anchor on "a" waits for. Unlike a
        // direct call, it moves Long and Short together.
        Tutorials.CompleteTutorialStep("x");

        Assert.True(Tutorials.IsTutorialSequenceCompleted("Short"));
        Assert.Equal("Long", Tutorials.GetTutorialSequence("b")?.Id);
    }

    [Fact]
    public void One_press_completes_its_step_in_every_sequence_that_stands_at_it()
    {
        var button = _game.Instantiate("button").GetComponent<Interactable>()!;
        _game.Step();

        button.PointerDown(default);

        Assert.True(Tutorials.IsTutorialSequenceCompleted("Short"));
        Assert.Equal("Long", Tutorials.GetTutorialSequence("b")?.Id);
    }

    private SceneObject Anchor(string step, string name, Action? onActivate = null)
    {
        var anchor = new SceneObject(name);
        anchor.AddComponent(new TutorialStepAnchor { Id = step, TutorialStepBehaviors = [new Traced(name, _trace, onActivate)] });
        return anchor;
    }

    private sealed class Traced(string name, List<string> trace, Action? onActivate) : ITutorialStepBehavior
    {
        public void Activate()
        {
            // The entry is written before the callback runs, so whatever the callback sets off
            // appears after it in the trace.
            trace.Add("+" + name);
            onActivate?.Invoke();
        }

        public void Deactivate() => trace.Add("-" + name);
    }
}
