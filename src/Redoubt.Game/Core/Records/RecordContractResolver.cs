using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Redoubt.Game.Core.Records;

/// <summary>Gives our classes exactly their saved members, all of them required, and maps with class keys a pair list.</summary>
internal sealed class RecordContractResolver : DefaultContractResolver
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    protected override JsonDictionaryContract CreateDictionaryContract(Type objectType)
    {
        var contract = base.CreateDictionaryContract(objectType);
        if (contract.DictionaryKeyType is { IsPrimitive: false } key && key != typeof(string))
        {
            var converter = typeof(DictionaryConverter<,>).MakeGenericType(key, contract.DictionaryValueType!);
            contract.Converter = (JsonConverter?)Activator.CreateInstance(converter);
        }

        return contract;
    }

    protected override JsonObjectContract CreateObjectContract(Type objectType)
    {
        var contract = base.CreateObjectContract(objectType);
        contract.OnDeserializedCallbacks.Add((target, _) =>
        {
            foreach (var property in contract.Properties)
            {
                RecordJson.RefuseGaps(property.ValueProvider!.GetValue(target));
            }
        });
        return contract;
    }

    protected override List<MemberInfo> GetSerializableMembers(Type objectType) =>
        objectType.IsValueType ? base.GetSerializableMembers(objectType) : [.. SavedMembersOf(objectType)];

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        if (member.GetCustomAttribute<SavedAttribute>() is { } saved)
        {
            property.PropertyName = saved.Name ?? member.Name;
            property.Readable = true;
            property.Writable = member is not PropertyInfo { CanWrite: false };
            property.Required = property.PropertyType == typeof(string) ? Required.AllowNull : Required.Always;
        }

        return property;
    }

    private static IEnumerable<MemberInfo> SavedMembersOf(Type? type) => type is null
        ? []
        : SavedMembersOf(type.BaseType).Concat(type.GetMembers(Declared)
            .Where(member => member is FieldInfo or PropertyInfo && member.IsDefined(typeof(SavedAttribute), inherit: false)));
}
