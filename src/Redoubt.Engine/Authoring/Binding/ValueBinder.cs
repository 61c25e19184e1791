/*
 * Turns a content node and the type expected of it into a Plan, throwing at the node when the two
 * do not fit. Bind picks the kind of value and is called again for items, keys and members, so one
 * call binds a whole nested value. Components and the roots of data assets enter at BindMembers,
 * as their class is already known. Nothing is built here, but each plan must get a type that it
 * can create and fill.
 */
using System.Collections;
using System.Runtime.CompilerServices;
using Redoubt.Engine.Authoring.Plans;
using Redoubt.Engine.Authoring.Syntax;

namespace Redoubt.Engine.Authoring.Binding;

/// <summary>Checks a node against the type that it is meant for, and turns it into the plan for making that value.</summary>
/// <param name="library">The content that the node is part of.</param>
/// <param name="holder">The scene object from which references to other objects start; null inside an asset.</param>
internal sealed class ValueBinder(ContentLibrary library, ObjectOutline? holder)
{
    private readonly Literals _literals = new(library);
    private readonly ReferenceBinder _references = new(library, holder);

    public Plan Bind(Node node, Type type)
    {
        if (node.IsNull)
        {
            // Null fits a class or a nullable value type: for int? it gives a constant null, for
            // int it throws.
            return type.IsValueType && Nullable.GetUnderlyingType(type) is null
                ? throw node.Error($"a value of type {type.Name} cannot be null")
                : new ConstantPlan(null);
        }

        type = Nullable.GetUnderlyingType(type) ?? type;
        if (node.Tag is not null)
        {
            return BindObject(node, type);
        }

        // The first reading that fits wins, and null from one means that the next is tried.
        // BindObject comes last because it cannot decline: it returns a plan or throws.
        return _literals.Read(node, type) is { } literal ? new ConstantPlan(literal)
            : BindCollection(node, type) ?? _references.Bind(node, type, this) ?? BindObject(node, type);
    }

    /// <summary>The plan for setting the members of an object of exactly this class.</summary>
    public ObjectPlan BindMembers(Node node, Type type)
    {
        var authored = AuthoredType.Of(type);
        if (!authored.CanCreate)
        {
            throw node.Error(
                type.IsAbstract ? $"a tag must say which {type.Name} this is" : $"content cannot make a {type.Name}");
        }

        var entries = library.Inheritance.EntriesOf(node, authored.Members.FirstOrDefault(member => member.IsShorthand)?.Key);
        List<(AuthoredMember, Plan)> members = [];
        foreach (var (key, value) in entries.Values)
        {
            var member = authored.Find(key.Text) ?? throw key.Error(
                $"unknown key '{key.Text}'; a {type.Name} has: {string.Join(", ", authored.Members.Select(known => known.Key))}");
            // Bind would accept null for a member of any class type, so a member that must have a
            // value has to refuse it here.
            if (value.IsNull && !member.IsNullable)
            {
                throw value.Error($"'{key.Text}' needs a value");
            }

            members.Add((member, Bind(value, member.Type)));
        }

        return authored.Members.FirstOrDefault(member => !entries.ContainsKey(member.Key) && member.IsRequired) is { } missing
            ? throw node.Error($"a {type.Name} needs a value for '{missing.Key}'")
            : new ObjectPlan(authored, [.. members], node.Location);
    }

    /// <summary>
    /// GetInterfaces leaves out the type itself, so it is put in front: IEnumerable&lt;int&gt; then
    /// gives int, just as List&lt;int&gt; does.
    /// </summary>
    private static Type[]? ArgumentsOf(Type type, Type definition) => type.GetInterfaces().Prepend(type)
        .FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == definition)?.GenericTypeArguments;

    private Plan BindObject(Node node, Type expected)
    {
        var type = library.Inheritance.TaggedLayerOf(node) is { } tagged
            ? library.Classes.Require(tagged.Tag!, expected, tagged)
            : expected;
        if (type.IsAssignableTo(typeof(IDestroyable)))
        {
            throw node.Error($"expected the path of the object that has the {type.Name}");
        }

        // An inline asset is bound without a holder, so a reference inside it has no scene object
        // to start from, even when a component contains the asset.
        return type.IsSubclassOf(typeof(Asset))
            ? new InlineAssetPlan(new ValueBinder(library, holder: null).BindMembers(node, type))
            : BindMembers(node, type);
    }

    private Plan? BindCollection(Node node, Type type)
    {
        if (type.IsAssignableTo(typeof(ITuple)))
        {
            var (parts, items) = (type.GenericTypeArguments, node.AsList().Items);
            return items.Count == parts.Length
                ? new TuplePlan(type, [.. items.Zip(parts, Bind)])
                : throw node.Error($"expected {parts.Length} values");
        }

        // Maps must be tried before lists, because a dictionary is also an IEnumerable of pairs
        // and its interface would pass the list test below.
        var pair = ArgumentsOf(type, typeof(IReadOnlyDictionary<,>)) ?? ArgumentsOf(type, typeof(IDictionary<,>));
        if (pair is [var key, var value] && (type.IsInterface || type.IsAssignableTo(typeof(IDictionary))))
        {
            var entries = library.Inheritance.EntriesOf(node).Values.Where(entry => !entry.Value.IsNull);
            return new MapPlan(
                type.IsInterface ? typeof(OrderedDictionary<,>).MakeGenericType(pair) : type,
                [.. entries.Select(entry => (Bind(entry.Key, key), Bind(entry.Value, value)))]);
        }

        // A class must be an IList for ListPlan to fill it. This also keeps string, an IEnumerable
        // of char, from being taken for a list.
        if (ArgumentsOf(type, typeof(IEnumerable<>)) is [var element] && (type.IsInterface || type.IsAssignableTo(typeof(IList))))
        {
            var items = element.IsDefined(typeof(OnePerClassAttribute), inherit: true)
                ? Inheritance.MergeByClass(node)
                : node.AsList().Items;
            return new ListPlan(
                type.IsInterface ? typeof(List<>).MakeGenericType(element) : type,
                [.. items.Select(item => Bind(item, element))]);
        }

        return null;
    }
}
