namespace Redoubt.Game.Core.Records;

/// <summary>Rewrites a record's text as it is read, to bring an old format up to date for instance.</summary>
public abstract class DatabaseConverter
{
    public abstract string Convert(string text);
}
