/*
 * Maps simple class names and file extensions to the public types of the given assemblies and the
 * engine's own. Both tables are built once, in the constructor.
 */
using System.Reflection;
using Redoubt.Engine.Authoring.Syntax;

namespace Redoubt.Engine.Authoring.Binding;

/// <summary>The classes that content can name.</summary>
internal sealed class ClassIndex
{
    private readonly ILookup<string, Type> _byName;
    private readonly Dictionary<string, Type> _byExtension;

    public ClassIndex(IEnumerable<Assembly> assemblies)
    {
        // An assembly listed twice would make its class names ambiguous, hence Distinct.
        var types = assemblies.Append(typeof(World).Assembly).Distinct()
            .SelectMany(assembly => assembly.GetExportedTypes()).ToList();
        _byName = types.ToLookup(type => type.Name);
        // Each concrete file asset class needs the attribute, with an extension of its own, or
        // this throws.
        _byExtension = types
            .Where(type => type.IsSubclassOf(typeof(FileAsset)) && !type.IsAbstract)
            .ToDictionary(type => type.GetCustomAttribute<AssetFileAttribute>()!.Extension);
    }

    public Type? OfFile(string extension) => _byExtension.GetValueOrDefault(extension);

    /// <summary>
    /// Only classes that fit the expected type compete, so a component and an asset may share a
    /// name.
    /// </summary>
    public Type? Find(string name, Type expected, Node place) => _byName[name].Where(expected.IsAssignableFrom).ToList() switch
    {
        [] => null,
        [var only] => only,
        _ => throw place.Error($"several classes are called '{name}'"),
    };

    public Type Require(string name, Type expected, Node place) =>
        Find(name, expected, place)
        ?? throw place.Error(_byName.Contains(name) ? $"'{name}' is not a {expected.Name}" : $"unknown class '{name}'");
}
