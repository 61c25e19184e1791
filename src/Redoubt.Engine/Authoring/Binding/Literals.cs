/*
 * Turns a node into a finished value according to the type that is wanted. Read tries the types
 * with a notation of their own first, then enums, then whatever can parse itself from text. A null
 * result means that the type is not handled here, while a handled type with unfit text raises an
 * error at the node. Layer and class names are looked up in the library.
 */
using System.Globalization;
using System.Reflection;
using Redoubt.Engine.Authoring.Syntax;

namespace Redoubt.Engine.Authoring.Binding;

/// <summary>Reads the values that never change and so are made once: numbers, texts, vectors, masks and the like.</summary>
internal sealed class Literals(ContentLibrary library)
{
    /// <summary>
    /// The type is known only at run time, so Read closes this generic method over it. It is
    /// invoked without wrapping exceptions, so that the node's own error reaches the caller.
    /// </summary>
    private static readonly MethodInfo ParseMethod =
        typeof(Literals).GetMethod(nameof(Parse), BindingFlags.Static | BindingFlags.NonPublic)!;

    /// <summary>
    /// The scalar 2 gives (2, 2, 2) and the list [1, 2, 3] gives its items in order; a list of two
    /// is an error.
    /// </summary>
    public static Vector3 ReadVector3(Node node) => new(ReadNumbers(node, 3));

    public static bool ReadFlag(Node node) => Parse<bool>(node);

    /// <summary>The value, or null when the type is not a literal's.</summary>
    public object? Read(Node node, Type type) => type switch
    {
        _ when type == typeof(string) => node.AsScalar("a text").Text,
        _ when type == typeof(Vector2) => new Vector2(ReadNumbers(node, 2)),
        _ when type == typeof(Vector3) => ReadVector3(node),
        _ when type == typeof(Vector4) => new Vector4(ReadNumbers(node, 4)),
        _ when type == typeof(Quaternion) => Rotations.Euler(ReadVector3(node)),
        _ when type == typeof(LayerMask) => ReadMask(node),
        _ when type == typeof(Type) => library.Classes.Require(node.AsScalar("a class name").Text, typeof(object), node),
        { IsEnum: true } => ReadEnum(node, type),
        _ when IsParsable(type) && (node is ScalarNode || !HasShorthand(type)) =>
            ParseMethod.MakeGenericMethod(type).Invoke(null, BindingFlags.DoNotWrapExceptions, null, [node], null),
        _ => null,
    };

    public int ReadLayer(Node node)
    {
        var name = node.AsScalar("a layer name").Text;
        return library.LayerNames.Contains(name) ? library.LayerOf(name) : throw node.Error($"unknown layer '{name}'");
    }

    /// <summary>
    /// A parsable type with a shorthand member can also be written as an object, so Read parses
    /// only its scalars and returns null for its maps and lists.
    /// </summary>
    private static bool HasShorthand(Type type) => AuthoredType.Of(type).Members.Any(member => member.IsShorthand);

    /// <summary>
    /// The type must be parsable as itself, which is the constraint on Parse; MakeGenericMethod
    /// would throw for any other.
    /// </summary>
    private static bool IsParsable(Type type) => type.GetInterfaces().Any(face =>
        face.IsGenericType && face.GetGenericTypeDefinition() == typeof(IParsable<>) && face.GenericTypeArguments[0] == type);

    private static T Parse<T>(Node node)
        where T : IParsable<T> =>
        node is ScalarNode scalar && T.TryParse(scalar.Text, CultureInfo.InvariantCulture, out var value)
            ? value
            : throw node.Error(
                $"expected a value of type {typeof(T).Name}{(node.IsBlank ? " (quote a value that starts with #)" : "")}");

    // A single number stands for all of them, which is how a uniform scale is written.
    private static float[] ReadNumbers(Node node, int count) => node switch
    {
        ListNode list when list.Items.Count == count => [.. list.Items.Select(Parse<float>)],
        ScalarNode => [.. Enumerable.Repeat(Parse<float>(node), count)],
        _ => throw node.Error($"expected {count} numbers"),
    };

    /// <summary>
    /// The name is checked before parsing because Enum.Parse also takes numbers, so "3" would pass
    /// as a value.
    /// </summary>
    private static object ReadEnum(Node node, Type type) =>
        node is ScalarNode { Text: var name } && Enum.GetNames(type).Contains(name, StringComparer.OrdinalIgnoreCase)
            ? Enum.Parse(type, name, ignoreCase: true)
            : throw node.Error($"expected one of {string.Join(", ", Enum.GetNames(type))}");

    /// <summary>
    /// The word for all layers counts only as the whole value; inside a list it is looked up as a
    /// layer name. An empty list gives the default mask.
    /// </summary>
    private LayerMask ReadMask(Node node) => node switch
    {
        ScalarNode { Text: nameof(LayerMask.Everything) } => LayerMask.Everything,
        ListNode list => list.Items.Aggregate(default(LayerMask), (mask, item) => mask | LayerMask.Of(ReadLayer(item))),
        _ => LayerMask.Of(ReadLayer(node)),
    };
}
