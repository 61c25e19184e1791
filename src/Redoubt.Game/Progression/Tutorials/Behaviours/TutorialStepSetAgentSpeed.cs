/*
 * Writes the authored speed to the agent on activation; the former speed is not kept, so the
 * step's end restores nothing.
 */
using Redoubt.Engine.Navigation;

namespace Redoubt.Game.Progression.Tutorials.Behaviours;

/// <summary>Sets how fast an agent walks.</summary>
public sealed class TutorialStepSetAgentSpeed : LastingStepBehavior
{
    [Authored] private NavigationAgent _agent = null!;
    [Authored(Required = true)] private float _speed;

    public override void Activate() => _agent.Speed = _speed;
}
