using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Redoubt.Game.Core.Records;

/// <summary>
/// Gives our classes exactly their saved members, all of them required and none of them null unless its code allows it,
/// and maps with class keys a pair list.
/// </summary>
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
            property.Required = MayBeNone(member) ? Required.AllowNull : Required.Always;
        }

        return property;
    }

    // Only what the code lets be null may be saved as null. A member of a class's own type parameter says nothing of
    // what it holds, so there a text may be null and nothing else.
    private static bool MayBeNone(MemberInfo member)
    {
        var type = member is FieldInfo field ? field.FieldType : ((PropertyInfo)member).PropertyType;
        if (type.IsValueType)
        {
            return Nullable.GetUnderlyingType(type) is not null;
        }

        if (member.DeclaringType is { IsConstructedGenericType: true } generic
            && generic.GetGenericTypeDefinition().GetMember(member.Name, Declared).Single() is
                FieldInfo { FieldType.IsGenericParameter: true } or PropertyInfo { PropertyType.IsGenericParameter: true })
        {
            return type == typeof(string);
        }

        var nullability = member is FieldInfo known ? new NullabilityInfoContext().Create(known)
            : new NullabilityInfoContext().Create((PropertyInfo)member);
        return nullability.WriteState != NullabilityState.NotNull;
    }

    private static IEnumerable<MemberInfo> SavedMembersOf(Type? type) => type is null
        ? []
        : SavedMembersOf(type.BaseType).Concat(type.GetMembers(Declared)
            .Where(member => member is FieldInfo or PropertyInfo && member.IsDefined(typeof(SavedAttribute), inherit: false)));
}
