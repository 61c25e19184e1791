using System.Collections;
using Newtonsoft.Json;

namespace Redoubt.Game.Core.Records;

/// <summary>The text form of records: JSON with embedded type names.</summary>
public static class RecordJson
{
    private static readonly JsonSerializerSettings Settings = new()
    {
#pragma warning disable CA2326, CA2327 // The binder refuses every class that is not a record class or a plain collection.
        TypeNameHandling = TypeNameHandling.All,
#pragma warning restore CA2326, CA2327
        TypeNameAssemblyFormatHandling = TypeNameAssemblyFormatHandling.Simple,
        SerializationBinder = new RecordTypeBinder(),
        ContractResolver = new RecordContractResolver(),
        ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        DateParseHandling = DateParseHandling.None,
    };

    public static string Write<T>(T value) => JsonConvert.SerializeObject(value, Settings);

    /// <summary>Throws unless the text is a whole <typeparamref name="T"/> or, for a class, exactly <c>null</c>.</summary>
    public static T? Read<T>(string text)
    {
        var value = JsonConvert.DeserializeObject<T>(text, Settings);
        if (value is null && text.Trim() != "null")
        {
            throw new InvalidDataException("It holds no value.");
        }

        RefuseGaps(value);
        return value;
    }

    /// <summary>No saved collection has an empty entry, and no owner is ready for one.</summary>
    internal static void RefuseGaps(object? value)
    {
        if (value is ICollection collection)
        {
            foreach (var entry in collection is IDictionary map ? map.Values : collection)
            {
                RefuseGaps(entry ?? throw new InvalidDataException("It has an empty entry."));
            }
        }
    }
}
