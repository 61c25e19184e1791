/*
 * Builds lists, maps and tuples afresh on each call, making their parts in content order.
 * ValueBinder has already put List or OrderedDictionary in place of an interface and let through
 * only classes that are an IList or IDictionary, so the casts here hold.
 */
using System.Collections;
using System.Reflection;

namespace Redoubt.Engine.Authoring.Plans;

internal sealed class ListPlan(Type type, Plan[] items) : Plan
{
    public override object Build(in BuildContext context)
    {
        var list = type.IsArray ? Array.CreateInstanceFromArrayType(type, items.Length) : (IList)Activator.CreateInstance(type)!;
        for (var i = 0; i < items.Length; i++)
        {
            // An array has its full length from the start and refuses Add, so its items are set by
            // index.
            if (list.IsFixedSize)
            {
                list[i] = items[i].Build(context);
            }
            else
            {
                list.Add(items[i].Build(context));
            }
        }

        return list;
    }
}

internal sealed class MapPlan(Type type, (Plan Key, Plan Value)[] entries) : Plan
{
    public override object Build(in BuildContext context)
    {
        var map = (IDictionary)Activator.CreateInstance(type)!;
        foreach (var (key, value) in entries)
        {
            map.Add(key.Build(context)!, value.Build(context));
        }

        return map;
    }
}

internal sealed class TuplePlan(Type type, Plan[] parts) : Plan
{
    /// <summary>
    /// The constructor takes the generic arguments in order, so parts must keep that order too.
    /// </summary>
    private readonly ConstructorInfo _constructor = type.GetConstructor(type.GenericTypeArguments)!;

    public override object Build(in BuildContext context)
    {
        var values = new object?[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            values[i] = parts[i].Build(context);
        }

        return _constructor.Invoke(values);
    }
}
