using Redoubt.Game.Progression.Tutorials;

namespace Redoubt.Game.Battle.Lessons;

/// <summary>Completes its step once the player has turned the view far enough either way. The view goes on turning.</summary>
public sealed class TutorialStepTurnAnchor : TutorialStepAnchor
{
    /// <summary>Degrees from the heading that every battle starts with.</summary>
    [Authored(Required = true)] private float _angle;

    protected override void Step()
    {
        if (World.ViewTurn() >= _angle)
        {
            Complete();
        }
    }
}
