/*
 * Puts three authored lists into their starting state in one go: zero scale, identity rotation,
 * inactive. It completes at once and must come before the steps that reveal these objects, since
 * it would undo their work.
 */
namespace Redoubt.Game.Ui.Sequences;

/// <summary>Shrinks, straightens and hides what later steps will bring in.</summary>
public sealed class PrepareElementsBehaviour : TrackedBehaviour
{
    [Authored] private Transform[] _skaledElements = [];
    [Authored] private Transform[] _rotatedElements = [];
    [Authored] private SceneObject[] _enabledElements = [];

    protected override Flow Run()
    {
        Array.ForEach(_skaledElements, element => element.LocalScale = Vector3.Zero);
        Array.ForEach(_rotatedElements, element => element.Rotation = Quaternion.Identity);
        Array.ForEach(_enabledElements, element => element.SetActive(false));
        return Flow.Completed;
    }
}
