using System.Text.Json;
using System.Text.Json.Serialization;

namespace Redoubt.Game.Analytics.Sdk;

/// <summary>Adds each event to a file in the data folder, as one line of JSON.</summary>
internal sealed class AnalyticsEventTracker(World world, string fileName)
{
    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    /// <summary>Returns the event's id. A full disk is logged, and never holds up the battle that is being reported.</summary>
    public string TrackEvent(ProgressionEvent happening)
    {
        var now = world.Calendar.GetUtcNow();
        var line = new
        {
            // Not from the world's streams: the file outlives the run, and a run with the same seed would repeat the ids.
            Id = Guid.CreateVersion7(now).ToString(),
            Time = now,
            Event = happening.GetType().Name,
            Values = (object)happening,
        };
        world.Log.Guard(JsonSerializer.Serialize(line, Format), text => world.Storage.AppendLine(fileName, text));
        return line.Id;
    }
}
