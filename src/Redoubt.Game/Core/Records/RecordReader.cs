using System.Text.RegularExpressions;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Redoubt.Game.Core.Records;

/// <summary>
/// Goes through a record's JSON entry by entry before any object is made of it, so that one entry which cannot be read
/// costs only itself. Such an entry is noted with its path and takes the value in its place in the owner's model, or
/// else the value that a new object of its class has there; an entry of a list or a map that neither gives is left out.
/// What comes out is always in the shape that the record's class has.
/// </summary>
internal sealed partial class RecordReader(JsonSerializer serializer)
{
    private const int ShownLength = 40;

    private static readonly Dictionary<Type, (BigInteger Least, BigInteger Most)> WholeRanges = new()
    {
        [typeof(sbyte)] = (sbyte.MinValue, sbyte.MaxValue),
        [typeof(byte)] = (byte.MinValue, byte.MaxValue),
        [typeof(short)] = (short.MinValue, short.MaxValue),
        [typeof(ushort)] = (ushort.MinValue, ushort.MaxValue),
        [typeof(int)] = (int.MinValue, int.MaxValue),
        [typeof(uint)] = (uint.MinValue, uint.MaxValue),
        [typeof(long)] = (long.MinValue, long.MaxValue),
    };

    private readonly List<string> _notes = [];

    /// <summary>What was wrong with each entry that did not read as it stands, and what took its place.</summary>
    public IReadOnlyList<string> Notes => _notes;

    /// <summary>The class that the record names for itself, when that may not stand for it.</summary>
    public string? RefusedName { get; private set; }

    /// <summary>The record made sound for its class, or null when the record as a whole is not one.</summary>
    /// <param name="model">Builds the owner's model of a sound record. Asked for only when an entry cannot be read.</param>
    public JToken? Read(JToken record, Type type, Func<JToken?>? model) =>
        Sound(record, type, model is null ? null : new Place(model));

    private static bool IsNull(JToken? token) => token is { Type: JTokenType.Null };

    private static bool IsConcrete(Type type) => !type.IsAbstract && !type.IsInterface;

    /// <summary>The class that an element of a list is known by: its own, or for a pair that of its key.</summary>
    private static string? ClassNameOf(JToken element) => element is JObject entry
        ? (string?)(entry["$type"] as JValue) ?? (string?)((entry["Key"] as JObject)?["$type"] as JValue)
        : null;

    private static string Shown(JToken token)
    {
        // NaN is shown as the file has it, a bare word.
        using var writer = new StringWriter();
        using (var json = new JsonTextWriter(writer) { FloatFormatHandling = FloatFormatHandling.Symbol })
        {
            token.WriteTo(json);
        }

        var text = writer.ToString();
        return text.Length <= ShownLength ? text : text[..(ShownLength - 3)] + "...";
    }

    // A list is kept in the file as "$values" beside its class name; the player's eye skips that step.
    private static string PathOf(JToken token) =>
        ValuesStep().Replace(token.Path, "") is { Length: > 0 } path ? path : "the record";

    private static string PathOf(JToken owner, string member) => IsPlainName().IsMatch(member)
        ? $"{PathOf(owner)}.{member}"
        : $"{PathOf(owner)}['{member}']";

    [GeneratedRegex(@"(^|\.)\$values|\['\$values'\]")]
    private static partial Regex ValuesStep();

    [GeneratedRegex(@"^[A-Za-z_][A-Za-z0-9_]*$")]
    private static partial Regex IsPlainName();

    private JsonContract ContractOf(Type type) => serializer.ContractResolver.ResolveContract(type);

    private JToken? Sound(JToken token, Type declared, Place? model)
    {
        if (ContractOf(declared) is JsonPrimitiveContract)
        {
            return Leaf(token, declared);
        }

        // An entry that cannot be read is noted once, by its owner, and not for the parts of it that were looked at.
        var notes = _notes.Count;
        var sound = ClassOf(token, declared, model) is var (type, name)
            ? ContractOf(type) switch
            {
                JsonDictionaryContract map when map.Converter is not null => Pairs(token, map, model),
                JsonDictionaryContract map => Map(token, map, name, model),
                JsonArrayContract list => List(token, list, name, model),
                JsonObjectContract shape => Object(token, shape, name, model),
                _ => Converts(token, type) ? token : null,
            }
            : null;
        if (sound is null)
        {
            _notes.RemoveRange(notes, _notes.Count - notes);
        }

        return sound;
    }

    /// <summary>
    /// The class of an entry and the name to write for it: its own name, else the one in its place in the model, else the
    /// declared class if that can be made. A name that is well written but names a class which may not stand here is the
    /// file's word against the record, so it is never guessed past and never admitted.
    /// </summary>
    private (Type Type, JToken? Name)? ClassOf(JToken token, Type declared, Place? model)
    {
        if (token is JArray)
        {
            return IsConcrete(declared) ? (declared, null) : null;
        }

        if (token is not JObject entry)
        {
            return null;
        }

        var named = entry.Property("$type");
        if (named?.Value is JValue { Type: JTokenType.String, Value: string { Length: > 0 } name })
        {
            if (Bind(name) is { } type && declared.IsAssignableFrom(type))
            {
                return (type, named.Value);
            }

            RefusedName ??= token.Parent is null ? name : null;
            return null;
        }

        if (model?.Token is JObject { } modelled
            && modelled["$type"] is JValue { Value: string modelledName } modelledType
            && Bind(modelledName) is { } fromModel
            && declared.IsAssignableFrom(fromModel))
        {
            if (named is not null || !IsConcrete(declared))
            {
                NoteClass(named?.Value, entry, fromModel);
            }

            return (fromModel, modelledType);
        }

        if (!IsConcrete(declared))
        {
            return null;
        }

        if (named is not null)
        {
            NoteClass(named.Value, entry, declared);
        }

        return (declared, null);
    }

    private void NoteClass(JToken? name, JObject entry, Type type) => _notes.Add(name is null
        ? $"{PathOf(entry)} names no class, so it is read as {type.Name}"
        : $"{PathOf(name)}: {Shown(name)} names no class, so it is read as {type.Name}");

    private Type? Bind(string name)
    {
        // The class part of a full name ends at the first comma outside brackets.
        var depth = 0;
        var end = name.Length;
        for (var i = 0; i < name.Length && end == name.Length; i++)
        {
            (depth, end) = name[i] switch
            {
                '[' => (depth + 1, end),
                ']' => (depth - 1, end),
                ',' when depth == 0 => (depth, i),
                _ => (depth, end),
            };
        }

        try
        {
            var assembly = end < name.Length ? name[(end + 1)..].Trim() : null;
            return serializer.SerializationBinder.BindToType(assembly, name[..end].Trim());
        }
        catch (Exception)
        {
            // The binder refuses every name that it does not allow, and a name in a file can be written any way at all.
            return null;
        }
    }

    private JToken? Leaf(JToken token, Type type)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (IsNull(token))
        {
            return underlying is not null || !type.IsValueType ? token : null;
        }

        type = underlying ?? type;
        if (type == typeof(string))
        {
            return token.Type == JTokenType.String ? token : null;
        }

        if (type == typeof(bool))
        {
            return token.Type == JTokenType.Boolean ? token : null;
        }

        if (WholeRanges.TryGetValue(type, out var range))
        {
            return Whole(token, range);
        }

        if (type == typeof(float) || type == typeof(double))
        {
            var most = type == typeof(float) ? float.MaxValue : double.MaxValue;
            return token.Type is JTokenType.Integer or JTokenType.Float && Math.Abs((double)token) <= most ? token : null;
        }

        return Converts(token, type) ? token : null;
    }

    /// <summary>
    /// A whole number. One written with a point, as 4.0, is that number; one with a fraction is mended to the nearest,
    /// halves away from zero. One that the type cannot hold, NaN among them, is no number of it.
    /// </summary>
    private JToken? Whole(JToken token, (BigInteger Least, BigInteger Most) range)
    {
        BigInteger value;
        var real = 0.0;
        if (token.Type == JTokenType.Integer)
        {
            value = token is JValue { Value: BigInteger big } ? big : (long)token;
        }
        else if (token.Type == JTokenType.Float && double.IsFinite(real = (double)token))
        {
            value = new BigInteger(Math.Round(real, MidpointRounding.AwayFromZero));
        }
        else
        {
            return null;
        }

        if (value < range.Least || value > range.Most)
        {
            return null;
        }

        if (token.Type == JTokenType.Integer)
        {
            return token;
        }

        if ((double)value != real)
        {
            _notes.Add($"{PathOf(token)}: {Shown(token)} is now {value}");
        }

        return new JValue((long)value);
    }

    private bool Converts(JToken token, Type type)
    {
        try
        {
            token.ToObject(type, serializer);
            return true;
        }
        catch (Exception)
        {
            // Whatever fails to make a value of the text is no value of it.
            return false;
        }
    }

    /// <summary>
    /// An entry of a list or map: read, or else taken from the model, or else, where a value of its class is a number or
    /// a flag, that class's default. An entry that none of these gives is left out.
    /// </summary>
    private JToken? Entry(JToken token, Type type, Place? model)
    {
        if (Sound(token, type, model) is { } sound && (!IsNull(sound) || Nullable.GetUnderlyingType(type) is not null))
        {
            return sound;
        }

        var standIn = Modelled(type, model)
            ?? (type.IsValueType ? JToken.FromObject(Activator.CreateInstance(type)!, serializer) : null);
        _notes.Add(standIn is null
            ? $"{PathOf(token)}: {Shown(token)} cannot be read and is left out"
            : $"{PathOf(token)}: {Shown(token)} cannot be read and is now {Shown(standIn)}");
        return standIn;
    }

    /// <summary>The value in the entry's place in the model, if the model has a sound one there.</summary>
    private JToken? Modelled(Type type, Place? model)
    {
        if (model?.Token is not { } modelled)
        {
            return null;
        }

        // The model comes from the game itself, so it reads without a note; it is only checked for its place.
        var notes = _notes.Count;
        var sound = Sound(modelled, type, null);
        _notes.RemoveRange(notes, _notes.Count - notes);
        return IsNull(sound) ? null : sound;
    }

    private JObject? Object(JToken token, JsonObjectContract shape, JToken? name, Place? model)
    {
        if (token is not JObject entry)
        {
            return null;
        }

        var sound = Typed(name);

        // A class name that the entry gives itself is something of it that could be read.
        var hasAnything = ReferenceEquals(name?.Parent?.Parent, entry);
        foreach (var property in entry.Properties().Where(property => property.Name != "$type"))
        {
            if (shape.Properties.GetProperty(property.Name, StringComparison.Ordinal) is not { Ignored: false } member)
            {
                _notes.Add($"{PathOf(property.Value)}: {Shown(property.Value)} is no part of it and is left out");
            }
            else if (Sound(property.Value, member.PropertyType!, model?.Member(property.Name)) is { } value
                && (!IsNull(value) || member.Required != Required.Always))
            {
                sound.Add(member.PropertyName!, value);
                hasAnything = true;
            }
        }

        var blank = new Lazy<object?>(() => shape.DefaultCreator?.Invoke());
        // A member that is only written is still looked for on reading.
        var members = shape.Properties.Where(member => !member.Ignored).ToList();
        foreach (var member in members.Where(member => !sound.ContainsKey(member.PropertyName!)))
        {
            if (StandIn(member, blank, model?.Member(member.PropertyName!)) is not { } standIn)
            {
                // Nothing can take the member's place, and the object cannot do without it.
                return null;
            }

            _notes.Add(entry.Property(member.PropertyName!)?.Value is { } held
                ? $"{PathOf(held)}: {Shown(held)} cannot be read and is now {Shown(standIn)}"
                : $"{PathOf(entry, member.PropertyName!)} is missing and is now {Shown(standIn)}");
            sound.Add(member.PropertyName!, standIn);
        }

        // An object that shows neither its class nor any of its members is not there at all.
        return hasAnything || members.Count == 0 ? sound : null;
    }

    private JToken? StandIn(JsonProperty member, Lazy<object?> blank, Place? model)
    {
        if (Modelled(member.PropertyType!, model) is { } modelled)
        {
            return modelled;
        }

        if (blank.Value is not { } made)
        {
            return null;
        }

        return member.ValueProvider!.GetValue(made) is { } value
            ? JToken.FromObject(value, serializer)
            : member.Required == Required.Always ? null : JValue.CreateNull();
    }

    private JToken? List(JToken token, JsonArrayContract list, JToken? name, Place? model)
    {
        if ((token as JArray ?? (token as JObject)?["$values"]) is not JArray items)
        {
            return null;
        }

        var extras = (token as JObject)?.Properties().Where(property => property.Name is not "$type" and not "$values");
        foreach (var extra in extras ?? [])
        {
            _notes.Add($"{PathOf(extra.Value)}: {Shown(extra.Value)} is no part of it and is left out");
        }

        var sound = new JArray();
        var itemType = list.CollectionItemType ?? typeof(object);
        for (var i = 0; i < items.Count; i++)
        {
            if (Entry(items[i], itemType, model?.Element(items, i)) is { } entry)
            {
                sound.Add(entry);
            }
        }

        return name is null ? sound : new JObject { ["$type"] = name, ["$values"] = sound };
    }

    private JObject? Map(JToken token, JsonDictionaryContract map, JToken? name, Place? model)
    {
        if (token is not JObject entries)
        {
            return null;
        }

        var sound = Typed(name);

        foreach (var property in entries.Properties().Where(property => property.Name != "$type"))
        {
            // No key that the game gives starts so, and the text form would take such a key for one of its own marks.
            if (property.Name.StartsWith('$') || !Converts(new JValue(property.Name), map.DictionaryKeyType ?? typeof(string)))
            {
                _notes.Add($"{PathOf(property.Value)}: the key {property.Name} cannot be read, so the entry is left out");
            }
            else if (Entry(property.Value, map.DictionaryValueType ?? typeof(object), model?.Member(property.Name)) is { } value)
            {
                sound.Add(property.Name, value);
            }
        }

        return sound;
    }

    /// <summary>An empty object, named as its class where the entry named one.</summary>
    private static JObject Typed(JToken? name) => name is null ? [] : new JObject { ["$type"] = name };

    /// <summary>A map whose keys are objects, kept as a list of pairs. A pair without a key that can be read goes.</summary>
    private JArray? Pairs(JToken token, JsonDictionaryContract map, Place? model)
    {
        if (token is not JArray pairs)
        {
            return null;
        }

        var sound = new JArray();
        var keys = new HashSet<object>();
        for (var i = 0; i < pairs.Count; i++)
        {
            var place = model?.Element(pairs, i);
            if (pairs[i] is not JObject pair)
            {
                _notes.Add($"{PathOf(pairs[i])}: {Shown(pairs[i])} cannot be read and is left out");
                continue;
            }

            foreach (var extra in pair.Properties().Where(property => property.Name is not "Key" and not "Value"))
            {
                _notes.Add($"{PathOf(extra.Value)}: {Shown(extra.Value)} is no part of it and is left out");
            }

            var key = Part(pair, "Key", map.DictionaryKeyType!, place);
            var value = key is null ? null : Part(pair, "Value", map.DictionaryValueType!, place);
            if (value is null)
            {
                _notes.Add($"{PathOf(pair)} cannot be read and is left out");
            }
            else if (!keys.Add(key!.ToObject(map.DictionaryKeyType!, serializer)!))
            {
                _notes.Add($"{PathOf(pair)} has the key of an earlier pair and is left out");
            }
            else
            {
                sound.Add(new JObject { ["Key"] = key, ["Value"] = value });
            }
        }

        return sound;
    }

    private JToken? Part(JObject pair, string part, Type type, Place? model)
    {
        var held = pair[part];
        if (held is not null && Sound(held, type, model?.Member(part)) is { } sound && !IsNull(sound))
        {
            return sound;
        }

        if (Modelled(type, model?.Member(part)) is not { } standIn)
        {
            return null;
        }

        _notes.Add(held is null
            ? $"{PathOf(pair, part)} is missing and is now {Shown(standIn)}"
            : $"{PathOf(held)}: {Shown(held)} cannot be read and is now {Shown(standIn)}");
        return standIn;
    }

    /// <summary>The place in the model that matches the entry being read. It is looked for only when it is needed.</summary>
    private sealed class Place(Func<JToken?> find)
    {
        private JToken? _token;
        private bool _isFound;

        public JToken? Token
        {
            get
            {
                if (!_isFound)
                {
                    (_token, _isFound) = (find(), true);
                }

                return _token;
            }
        }

        public Place Member(string name) => new(() => (Token as JObject)?[name]);

        /// <summary>
        /// The model's element at the same place in its list, provided that the two lists agree on the class of every
        /// other element that both have: a list in another order than the model's gets nothing from it.
        /// </summary>
        public Place Element(JArray saved, int index) => new(() =>
        {
            if ((Token as JArray ?? (Token as JObject)?["$values"]) is not JArray modelled || index >= modelled.Count)
            {
                return null;
            }

            for (var i = 0; i < Math.Min(saved.Count, modelled.Count); i++)
            {
                if (i != index && ClassNameOf(saved[i]) is { } savedClass && ClassNameOf(modelled[i]) is { } modelledClass
                    && savedClass != modelledClass)
                {
                    return null;
                }
            }

            return modelled[index];
        });
    }
}
