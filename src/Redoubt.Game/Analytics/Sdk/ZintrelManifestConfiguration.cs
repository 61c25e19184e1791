namespace Redoubt.Game.Analytics.Sdk;

/// <summary>The settings of the publisher's kit.</summary>
public sealed class ZintrelManifestConfiguration : Asset
{
    /// <summary>Stands before each of the kit's keys in the preferences: a reverse domain name and a dot.</summary>
    [Authored]
    public string KeyPrefix { get; init; } = null!;

    /// <summary>Texts by section and name.</summary>
    [Authored]
    public Dictionary<string, Dictionary<string, string>> Sections { get; init; } = [];

    public bool TryGetString(string section, string name, out string? value) =>
        (value = Sections.GetValueOrDefault(section)?.GetValueOrDefault(name)) is not null;
}
