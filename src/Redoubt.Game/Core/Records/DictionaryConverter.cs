/*
 * Saves each entry as an object with "Key" and "Value", and rebuilds the map from such a list;
 * RecordContractResolver attaches it to maps whose keys are neither primitive nor string.
 */
using Newtonsoft.Json;

namespace Redoubt.Game.Core.Records;

/// <summary>Writes a map as an array of its pairs, since the keys of a JSON object cannot carry a class.</summary>
internal sealed class DictionaryConverter<TKey, TValue> : JsonConverter<IDictionary<TKey, TValue>>
{
    public override void WriteJson(JsonWriter writer, IDictionary<TKey, TValue>? value, JsonSerializer serializer)
    {
        writer.WriteStartArray();
        foreach (var (key, entry) in value!)
        {
            // The pair itself gets no "$type"; key and entry go through the serializer, which can
            // name their classes.
            writer.WriteStartObject();
            writer.WritePropertyName("Key");
            serializer.Serialize(writer, key);
            writer.WritePropertyName("Value");
            serializer.Serialize(writer, entry);
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
    }

    public override IDictionary<TKey, TValue> ReadJson(
        JsonReader reader,
        Type objectType,
        IDictionary<TKey, TValue>? existingValue,
        bool hasExistingValue,
        JsonSerializer serializer)
    {
        var pairs = serializer.Deserialize<List<KeyValuePair<TKey, TValue>>>(reader);
        // Needs a concrete class with a public parameterless constructor.
        var map = (IDictionary<TKey, TValue>)Activator.CreateInstance(objectType)!;
        foreach (var (key, entry) in pairs ?? throw new InvalidDataException("A map is missing."))
        {
            // A Dictionary throws here on a repeated key; RecordReader drops later duplicates
            // beforehand.
            map.Add(key, entry);
        }

        return map;
    }
}
