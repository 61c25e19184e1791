/*
 * Keeps a JSON object in memory that is filled once, when the constructor loads the file, and is
 * what the getters and setters work on from then on. Saving writes the whole object out, so
 * changes made since the last save are lost if none follows. Damage leads to an empty object that
 * can be saved; a failed read leads to one that cannot.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Redoubt.Engine.Storage;

/// <summary>Integers and texts by key, in one file of the data folder. Changes reach it through <see cref="Save"/>.</summary>
public sealed class Preferences
{
    public const string FileName = "preferences.json";

    private static readonly JsonSerializerOptions Format = new() { WriteIndented = true, AllowDuplicateProperties = false };

    private readonly World _world;
    private readonly JsonObject _values = [];
    /// <summary>
    /// Once set, values can still be changed and read for this run, but saving does nothing, so a
    /// file that could not be read keeps its contents.
    /// </summary>
    private readonly bool _isReadOnly;

    /// <summary>A damaged file is set aside, and the preferences start afresh.</summary>
    public Preferences(World world)
    {
        _world = world;
        try
        {
            _values = Load();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _isReadOnly = true;
            world.Log.Error($"The preferences cannot be read, so nothing will be saved over them. {exception.Message}");
        }
    }

    public bool Contains(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public void Set(string key, int value) => _values[key] = value;

    public void Set(string key, string value) => _values[key] = value;

    /// <summary>A failure is logged, and the next save tries again.</summary>
    public void Save()
    {
        if (!_isReadOnly)
        {
            _world.Log.Guard(_values.ToJsonString(Format), text => _world.Storage.Replace(FileName, text));
        }
    }

    /// <summary>
    /// A key that is missing or holds another kind of value gives the fallback: after "7" is set as
    /// text, GetInt returns its fallback, not 7.
    /// </summary>
    private T Get<T>(string key, T fallback) =>
        _values[key] is JsonValue held && held.TryGetValue(out T? value) ? value : fallback;

    private JsonObject Load()
    {
        var storage = _world.Storage;
        try
        {
            return storage.Exists(FileName) ? JsonSerializer.Deserialize<JsonObject>(storage.Read(FileName), Format) ?? [] : [];
        }
        catch (Exception damage) when (damage is JsonException or ArgumentException)
        {
            // Setting aside comes before the empty object is returned, so a later save cannot
            // replace the only copy. If the rename throws an IOException, the constructor catches
            // it and turns saving off.
            _world.Log.Error($"The preferences are damaged and kept as {storage.SetAside(FileName)}. {damage.Message}");
            return [];
        }
    }
}
