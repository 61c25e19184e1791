/*
 * Completes its step when a collider enters the trigger, but entries count only while the flag
 * that Activate sets and Deactivate clears is up; earlier ones are dropped, not remembered.
 */
using Redoubt.Engine.Physics;

namespace Redoubt.Game.Progression.Tutorials.Anchors;

/// <summary>Completes its step when anything enters the trigger on its object.</summary>
public sealed class TutorialStepTriggerAnchor : TutorialStepAnchor, ITriggerListener
{
    private bool _activated;

    public override void Activate()
    {
        base.Activate();
        _activated = true;
    }

    public override void Deactivate()
    {
        base.Deactivate();
        _activated = false;
    }

    public void HandleTriggerEnter(Collider other)
    {
        if (_activated)
        {
            Complete();
        }
    }
}
