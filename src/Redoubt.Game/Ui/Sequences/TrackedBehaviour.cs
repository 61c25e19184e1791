namespace Redoubt.Game.Ui.Sequences;

/// <summary>A step that is active for as long as it plays.</summary>
public abstract class TrackedBehaviour : IUiAnimationBehaviour
{
    public bool IsActive { get; private set; }

    public async Flow<bool> Play()
    {
        IsActive = true;
        await Run();
        IsActive = false;
        return true;
    }

    protected abstract Flow Run();
}
