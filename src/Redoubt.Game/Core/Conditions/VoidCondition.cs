namespace Redoubt.Game.Core.Conditions;

/// <summary>Always holds, so it is met as soon as it is initialized.</summary>
public sealed class VoidCondition : Condition
{
    public override bool IsSatisfying => true;

    public override void Initialize()
    {
        base.Initialize();
        Satisfy();
    }

    public override Condition CopyInstance() => new VoidCondition();
}
