/*
 * Turns names in content into plans that yield the asset, scene object, component or call they
 * stand for. Bind tries the kinds of reference in a fixed order and returns null when none
 * applies, which leaves the node to the caller. Assets are checked against the library, and scene
 * paths are resolved from the holder's outline into slots, since the objects are not built yet.
 * Calls use the same path lookup and hand their argument back to the value binder.
 */
using System.Reflection;
using Redoubt.Engine.Authoring.Plans;
using Redoubt.Engine.Authoring.Syntax;

namespace Redoubt.Engine.Authoring.Binding;

/// <summary>Resolves what content names and does not describe: assets, scene objects, classes and authored calls.</summary>
internal sealed class ReferenceBinder(ContentLibrary library, ObjectOutline? holder)
{
    /// <summary>The plan for the reference, or null when the node is no reference.</summary>
    public Plan? Bind(Node node, Type type, ValueBinder values)
    {
        // Events come before the scalar check, as they are written as lists.
        if (type == typeof(AuthoredEvent))
        {
            return new EventPlan([.. node.AsList("a list of calls").Items.Select(call => BindCall(call, values))]);
        }

        if (node is not ScalarNode { IsBlank: false } name)
        {
            return null;
        }

        // Such a reference holds just the address, so it can be a constant; the asset is checked
        // here but not loaded.
        if (type.IsAssignableTo(typeof(CatalogReference)))
        {
            RequireAsset(name, TargetOf(type));
            return new ConstantPlan(Activator.CreateInstance(type, name.Text));
        }

        // A member of an asset class must name an asset. For an interface the name may also be a
        // class or a scene path, so a miss falls through to the cases below.
        if (type.IsAssignableTo(typeof(Asset)) || (type.IsInterface && library.TypeOf(name.Text)?.IsAssignableTo(type) == true))
        {
            RequireAsset(name, type);
            return new AssetPlan(name.Text);
        }

        // Naming a class is enough to get an object of it. Components are left out because they
        // belong to scene objects and are found by path.
        if (type.IsAbstract && library.Classes.Find(name.Text, type, name) is { } named && !named.IsSubclassOf(typeof(Component)))
        {
            return values.BindMembers(new ScalarNode(name.Location, null, "", IsPlain: true), named);
        }

        return type.IsInterface || type.IsAssignableTo(typeof(IDestroyable)) ? BindSceneReference(name, type) : null;
    }

    /// <summary>
    /// Climbs to the class directly below CatalogReference and takes its type argument, so a
    /// subclass of a generic reference wants the same asset as its base. Without a type argument,
    /// any asset will do.
    /// </summary>
    private static Type TargetOf(Type reference) =>
        reference == typeof(CatalogReference) ? typeof(Asset)
        : reference.BaseType == typeof(CatalogReference) && reference.IsGenericType ? reference.GenericTypeArguments[0]
        : TargetOf(reference.BaseType!);

    /// <summary>
    /// Overloads are told apart by parameter count alone, and the first match is taken. A property
    /// counts only when there is one value to set and its setter is public.
    /// </summary>
    private static MethodInfo? FindMethod(Type type, string name, int parameters) =>
        type.GetMethods().FirstOrDefault(method => method.Name == name && method.GetParameters().Length == parameters)
        ?? (parameters == 1 ? type.GetProperty(name)?.GetSetMethod() : null);

    private void RequireAsset(ScalarNode address, Type wanted)
    {
        var type = library.TypeOf(address.Text) ?? throw address.Error($"there is no asset '{address.Text}'");
        // A template also passes where a scene object is wanted, or a component that its root has,
        // inherited ones included.
        if (!type.IsAssignableTo(wanted) && !(type == typeof(Template) && (wanted == typeof(SceneObject) || RootHas(wanted))))
        {
            throw address.Error($"'{address.Text}' is a {type.Name} and gives no {wanted.Name}");
        }

        bool RootHas(Type component) =>
            TreeOutline.ComponentsOf(library, library.Inheritance.EntriesOf(library.FileAt(address.Text)!.Root))
                .Any(found => found.Type.IsAssignableTo(component));
    }

    private Plan BindSceneReference(ScalarNode path, Type type)
    {
        var (target, named) = FindTarget(path);
        if (type == typeof(SceneObject) || type == typeof(Transform))
        {
            return type == typeof(Transform) ? new TransformPlan(target.Slot) : new SlotPlan(target.Slot);
        }

        // The component must fit the member's type as well as the class named after the colon; the
        // first that does is taken.
        var wanted = named ?? type;
        var match = target.Components.Find(found => found.Type.IsAssignableTo(type) && found.Type.IsAssignableTo(wanted));
        return new SlotPlan(match?.Slot ?? throw path.Error($"'{target.Name}' has no {wanted.Name}"));
    }

    /// <summary>Reads <c>path</c> or <c>path:Class</c>.</summary>
    private (ObjectOutline Target, Type? Class) FindTarget(ScalarNode reference)
    {
        var parts = reference.Text.Split(':', 2);
        // Resolve throws for a path that leads nowhere, so the error here is for having no holder
        // at all.
        var target = holder?.Resolve(parts[0], reference) ?? throw reference.Error($"nothing here is called '{reference.Text}'");
        return (target, parts.Length > 1 ? library.Classes.Require(parts[1], typeof(Component), reference) : null);
    }

    private EventPlan.PlannedCall BindCall(Node node, ValueBinder values)
    {
        // The merged entries are a fresh dictionary, so Take can remove what it reads. Whatever is
        // left afterwards is an unknown key, such as a misspelt "wiht".
        var entries = library.Inheritance.EntriesOf(node);
        var (target, named) = FindTarget(Take("target")?.AsScalar("a path") ?? throw node.Error("a call needs a 'target'"));
        var name = Take("call")?.AsScalar("a method name") ?? throw node.Error("a call needs a 'call'");
        var argument = Take("with");
        if (entries.Count > 0)
        {
            throw entries.GetAt(0).Value.Key.Error("unknown key; a call has: target, call, with");
        }

        // Whether 'with' is present decides between a method without parameters and one with a
        // single parameter.
        var parameters = argument is null ? 0 : 1;
        // The object itself stands first, followed by its components in order, and the first
        // receiver left after filtering gets the call.
        var receivers = target.Components.Select(component => (component.Type, component.Slot))
            .Prepend((Type: typeof(SceneObject), target.Slot))
            .Where(receiver => receiver.Type.IsAssignableTo(named ?? typeof(object)))
            .Select(receiver => (receiver.Type, receiver.Slot, Method: FindMethod(receiver.Type, name.Text, parameters)))
            .Where(receiver => receiver.Method is not null).ToList();
        if (receivers is not [(var type, var slot, { } method), ..])
        {
            throw name.Error(
                $"nothing on '{target.Name}' can be called as '{name.Text}' {(argument is null ? "without" : "with")} a value");
        }

        // The object's own method wins over its components' without complaint. Between two
        // components the content has to name the class, and once it does, the first match is used.
        if (named is null && type != typeof(SceneObject) && receivers is [_, var rival, ..])
        {
            throw name.Error(
                $"{type.Name} and {rival.Type.Name} both have '{name.Text}'; name one, as in '{target.Name}:{type.Name}'");
        }

        // The parameter's type decides how the value is read; for a property it is the type of the
        // property.
        var value = argument is null ? null : values.Bind(argument, method.GetParameters()[0].ParameterType);
        return new EventPlan.PlannedCall(slot, method, value);

        Node? Take(string key) => entries.Remove(key, out var entry) ? entry.Value : null;
    }
}
