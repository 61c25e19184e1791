/*
 * Switches the authored attribute handlers on or off, in list order, when the step begins. Both
 * effects outlast the step: the inherited Deactivate does nothing, so the step's end does not
 * switch the handlers back.
 */
using Redoubt.Game.Core.Attributes;

namespace Redoubt.Game.Progression.Tutorials.Behaviours;

/// <summary>Lets attribute handlers react.</summary>
public sealed class TutorialStepActivateHandlers : LastingStepBehavior
{
    [Authored(Shorthand = true)] private List<AbstractHandler> _abstractHandlers = [];

    public override void Activate() => _abstractHandlers.ForEach(handler => handler.Activate());
}

/// <summary>Stops attribute handlers from reacting.</summary>
public sealed class TutorialStepDeactivateHandlers : LastingStepBehavior
{
    [Authored(Shorthand = true)] private List<AbstractHandler> _abstractHandlers = [];

    public override void Activate() => _abstractHandlers.ForEach(handler => handler.Deactivate());
}
