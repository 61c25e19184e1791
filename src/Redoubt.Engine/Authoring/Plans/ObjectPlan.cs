namespace Redoubt.Engine.Authoring.Plans;

/// <summary>Makes an object and sets its authored members, in the order in which content states them.</summary>
internal sealed class ObjectPlan(AuthoredType type, (AuthoredMember Member, Plan Value)[] members, SourceLocation location) : Plan
{
    public Type Class => type.Type;

    public object Create() => type.Create();

    public override object Build(in BuildContext context)
    {
        var target = Create();
        Fill(target, context);
        return target;
    }

    public void Fill(object target, in BuildContext context)
    {
        foreach (var (member, value) in members)
        {
            member.SetValue(target, value.Build(context));
        }

        if ((target as IValidated)?.FindProblem() is { } problem)
        {
            throw new ContentException(location, problem);
        }
    }
}
