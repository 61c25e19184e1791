using System.Collections;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Redoubt.Game.Core.Records;

/// <summary>The text form of records: JSON with embedded type names.</summary>
public static class RecordJson
{
    private static readonly RecordTypeBinder Binder = new();

    private static readonly JsonSerializerSettings Settings = new()
    {
#pragma warning disable CA2326, CA2327 // The binder refuses every class that is not a record class or a plain collection.
        TypeNameHandling = TypeNameHandling.All,
#pragma warning restore CA2326, CA2327
        TypeNameAssemblyFormatHandling = TypeNameAssemblyFormatHandling.Simple,
        SerializationBinder = Binder,
        ContractResolver = new RecordContractResolver(),
        ConstructorHandling = ConstructorHandling.AllowNonPublicDefaultConstructor,
        ObjectCreationHandling = ObjectCreationHandling.Replace,
        DateParseHandling = DateParseHandling.None,
    };

    public static string Write<T>(T value) => JsonConvert.SerializeObject(value, Settings);

    /// <summary>Throws unless the text is a whole <typeparamref name="T"/> or, for a class, exactly <c>null</c>.</summary>
    public static T? Read<T>(string text)
    {
        var mends = new RecordMends();
        var value = Read<T>(text, mends);
        return mends.IsEmpty ? value : throw new InvalidDataException($"It has unsound entries: {mends}.");
    }

    /// <summary>
    /// Reads entry by entry: each entry that cannot be read is noted in <paramref name="mends"/> and takes its place in
    /// <paramref name="model"/>, or its default, or is left out. Throws when the text is no JSON, or holds no
    /// <typeparamref name="T"/> at all.
    /// </summary>
    internal static T? Read<T>(string text, RecordMends mends, Func<T>? model = null)
    {
        var serializer = JsonSerializer.Create(Settings);
        serializer.SerializationBinder = Binder.ForOneRecord();
        var record = Parse(text);
        if (record.Type == JTokenType.Null && default(T) is null)
        {
            return default;
        }

        var reader = new RecordReader(serializer);
        var sound = reader.Read(record, typeof(T), model is null ? null : () => JToken.FromObject(model()!, serializer))
            ?? throw new InvalidDataException(reader.RefusedName is { } refused
                ? $"It names the refused type {refused}."
                : $"It holds no {typeof(T).Name}.");
        mends.Add(reader.Notes);
        var value = sound.ToObject<T>(serializer);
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

    private static JToken Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
        var record = JToken.ReadFrom(reader);
        return reader.Read() ? throw new InvalidDataException("It goes on after its end.") : record;
    }
}
