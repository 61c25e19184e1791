namespace Redoubt.Game.Ui.Sequences;

/// <summary>A step that has a name and no behaviour. It fails, which ends its sequence.</summary>
public abstract class UnimplementedBehaviour : IUiAnimationBehaviour
{
    public Flow<bool> Play() => throw new NotImplementedException($"{GetType().Name} is not implemented.");
}

/// <inheritdoc/>
public sealed class ShopSpawnCaseBehaviour : UnimplementedBehaviour;

/// <inheritdoc/>
public sealed class ViewCaseRewardsBehaviour : UnimplementedBehaviour;
