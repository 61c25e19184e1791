using Redoubt.Game.Core.Records;

namespace Redoubt.Game.Tests.Core.Records;

/// <summary>
/// Saves outlive the code. A record names its classes in full, and a class's namespace follows its folder, so moving or
/// renaming one would make every record that holds it look damaged.
/// </summary>
public sealed class SavedNamesTests
{
    private static readonly string ListFile =
        Path.Combine(Repository.Root, "tests", "Redoubt.Game.Tests", "Core", "Records", "saved-names.txt");

    [Fact]
    public void Every_name_that_a_record_may_hold_still_names_a_class_and_every_class_that_it_may_hold_is_listed()
    {
        var names = new RecordTypeBinder().Names.ToHashSet();
        var held = File.ReadAllLines(ListFile).Where(line => line.Length > 0 && !line.StartsWith('#')).ToHashSet();

        var lost = held.Where(name => !names.Contains(name)).Order(StringComparer.Ordinal);
        var unlisted = names.Where(name => !held.Contains(name)).Order(StringComparer.Ordinal);

        Assert.True(
            !lost.Any(),
            $"Saves hold these names, which no class answers to now. Give each moved class its old name in "
            + $"[Saved(Formerly = ...)]:\n{string.Join('\n', lost)}");
        Assert.True(
            !unlisted.Any(),
            $"A record may hold these, so add them to {Path.GetFileName(ListFile)}:\n{string.Join('\n', unlisted)}");
    }
}
