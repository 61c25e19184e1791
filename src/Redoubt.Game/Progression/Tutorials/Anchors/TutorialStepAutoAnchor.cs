namespace Redoubt.Game.Progression.Tutorials.Anchors;

/// <summary>Completes its step a while after it became current.</summary>
public sealed class TutorialStepAutoAnchor : TutorialStepAnchor
{
    /// <summary>In scaled seconds.</summary>
    [Authored] private float _delay;

    public override void Activate()
    {
        base.Activate();
        CompleteAfterDelay().Forget();
    }

    private async Flow CompleteAfterDelay()
    {
        if (_delay > 0)
        {
            await Wait.Seconds(_delay);
        }

        Complete();
    }
}
