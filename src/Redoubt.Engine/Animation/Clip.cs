using Redoubt.Engine.Animation.Posing;

namespace Redoubt.Engine.Animation;

/// <summary>Keyed properties of the parts of an object, and the calls to make on the way.</summary>
public sealed class Clip : Asset, IValidated
{
    [Authored] private bool _smooth = true;

    /// <summary>Part name, then property, then time.</summary>
    [Authored] private Dictionary<string, Dictionary<string, Dictionary<float, KeyValue>>> _parts = [];

    [Authored] private ClipEvent[] _events = [];

    private Track[]? _tracks;

    /// <summary>Seconds that one pass takes.</summary>
    [Authored(Required = true)]
    public float Length { get; private set; }

    [Authored]
    public bool Loop { get; private set; }

    /// <summary>The file's name, without its folder.</summary>
    public string Name => Path.GetFileName(Address);

    internal ClipEvent[] Events => _events;

    internal Track[] Tracks => _tracks ??= MakeTracks();

    public string? FindProblem()
    {
        var tracks = _parts.Values.SelectMany(part => part.Values).ToList();
        var eventTimes = _events.Select(clipEvent => clipEvent.At).ToList();
        return Length <= 0 ? "a clip's length must be above 0"
            : tracks.Any(keys => keys.Count == 0) ? "every keyed property needs at least one key"
            : tracks.SelectMany(keys => keys.Keys).Concat(eventTimes).Any(time => time < 0 || time > Length)
                ? $"keys and events must lie between 0 and the clip's length, {Length}"
            : !eventTimes.SequenceEqual(eventTimes.Order()) ? "events must be listed in the order of their times"
            : null;
    }

    /// <summary>The time within the clip after it has played for that long.</summary>
    internal float TimeAfter(double seconds) => (float)(Loop ? seconds % Length : Math.Min(seconds, Length));

    private Track[] MakeTracks() =>
    [
        .. from part in _parts
           from property in part.Value
           select new Track(part.Key, property.Key, property.Value, this, _smooth),
    ];
}
