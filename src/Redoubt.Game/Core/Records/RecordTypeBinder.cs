using System.Collections.Frozen;
using System.Reflection;
using Newtonsoft.Json.Serialization;

namespace Redoubt.Game.Core.Records;

/// <summary>Lets a file name only plain values, plain collections and the classes marked as saved.</summary>
internal sealed class RecordTypeBinder : DefaultSerializationBinder
{
    private static readonly Type[] PlainTypes =
    [
        typeof(bool), typeof(int), typeof(long), typeof(float), typeof(string), typeof(Color),
        typeof(List<>), typeof(Dictionary<,>), typeof(OrderedDictionary<,>), typeof(KeyValuePair<,>),
    ];

    private readonly FrozenDictionary<string, Type> _allowed = typeof(RecordTypeBinder).Assembly.GetTypes()
        .Where(IsSaved)
        .Concat(PlainTypes)
        .SelectMany(type => FormerNamesOf(type).Append(type.FullName!).Select(name => KeyValuePair.Create(name, type)))
        .ToFrozenDictionary();

    /// <summary>Every name that a file may give a type, the former names of moved classes included.</summary>
    public IEnumerable<string> Names => _allowed.Keys;

    /// <summary>Names are looked up in the list alone, type arguments too: a file never makes an assembly load.</summary>
    public override Type BindToType(string? assemblyName, string typeName) =>
        _allowed.GetValueOrDefault(typeName)
        ?? Type.GetType(typeName, _ => typeof(RecordTypeBinder).Assembly, (_, name, _) => _allowed.GetValueOrDefault(name))
        ?? throw new InvalidDataException($"It names the refused type {typeName}.");

    /// <summary>
    /// This binder for the reading of one record, which names its few classes many times over: it looks each name up
    /// once. It lives no longer than that reading, so nothing that a file names outlasts it.
    /// </summary>
    public ISerializationBinder ForOneRecord() => new OneRecord(this);

    private static bool IsSaved(Type type) =>
        type.GetInterfaces().Append(type).Any(marked => marked.IsDefined(typeof(SavedAttribute), inherit: true));

    private static string[] FormerNamesOf(Type type) => type.GetCustomAttribute<SavedAttribute>(inherit: false)?.Formerly ?? [];

    private sealed class OneRecord(RecordTypeBinder binder) : ISerializationBinder
    {
        private readonly Dictionary<string, Type> _types = [];

        public Type BindToType(string? assemblyName, string typeName)
        {
            if (!_types.TryGetValue(typeName, out var type))
            {
                _types[typeName] = type = binder.BindToType(assemblyName, typeName);
            }

            return type;
        }

        public void BindToName(Type serializedType, out string? assemblyName, out string? typeName) =>
            binder.BindToName(serializedType, out assemblyName, out typeName);
    }
}
