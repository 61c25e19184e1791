/*
 * Loads stored profiles into a game and compares what its managers report with what the records
 * say. The one test swaps the profile's files in during a simulated crash, then goes through
 * levels, items, upgrades, equipment, quests, tokens, tutorials and cases. Most expected values
 * come from Saved, which reads the records through the same converters as the game, so a few plain
 * figures are checked as well.
 */
using Redoubt.Game.Core.Records;
using Redoubt.Game.Economy.Equipment;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Economy.Tokens;
using Redoubt.Game.Progression.Cases;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Progression.Quests;
using Redoubt.Game.Progression.Tutorials;
using Redoubt.Game.Progression.Upgrades;

namespace Redoubt.Game.Tests;

/// <summary>
/// The records of real profiles, as earlier builds wrote them: after mission 5, after mission 30 and after the first loop.
/// Every later build takes each of them up whole.
/// </summary>
public sealed class OldProfileTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("mission-5", 4)]
    [InlineData("mission-30", 29)]
    [InlineData("after-first-loop", 35)]
    public void A_profile_of_an_earlier_build_loads_with_every_record_intact(string profile, int passed)
    {
        var folder = Path.Combine(Repository.Root, "tests", "Redoubt.Game.Tests", "Profiles", profile);
        _game.Crash(() =>
        {
            // The records of the new game go first; otherwise one of them could stand in for a
            // record that the profile lacks.
            Array.ForEach(Directory.GetFiles(_game.World.DataFolder), File.Delete);
            foreach (var file in Directory.GetFiles(folder))
            {
                File.Copy(file, Path.Combine(_game.World.DataFolder, Path.GetFileName(file)));
            }
        });

        // The list holds the current, the available and the passed level, so 4 passed missions
        // mean [5, 5, 4]. Fixed numbers here keep the next comparison from passing on a record
        // that is read wrongly on both sides.
        Assert.Equal([passed + 1, passed + 1, passed], Saved<List<int>>("Levels"));
        var levels = _game.Get<LevelsManager>();
        Assert.Equal(Saved<List<int>>("Levels"), [levels.CurrentLevel, levels.AvailableLevel, levels.PassedLevels]);

        var inventories = _game.Get<InventoriesManager>();
        var items = Saved<OrderedDictionary<string, OrderedDictionary<string, Item>>>("Inventories");
        // Without some known content the loops below would pass on inventories that were read as
        // empty.
        Assert.True(items[ItemIds.BaseInventory][ItemIds.Money].Amount > 0);
        foreach (var (inventoryId, inventory) in items)
        {
            foreach (var (itemId, item) in inventory)
            {
                var held = inventories.GetItem(inventoryId, itemId);
                Assert.NotNull(held);
                // The id stands on both sides just so that a failure names the item.
                Assert.Equal((itemId, item.Amount, item.IsUnlocked), (itemId, held.Amount, held.IsUnlocked));
            }
        }

        var upgrades = _game.Get<UpgradeManager>();
        Assert.Equal(Saved<bool>(UpgradeManager.FirstUpgradeKey), upgrades.IsFirstUpgrade);
        Assert.All(
            Saved<Dictionary<string, int>>("Upgrades"), card => Assert.Equal(card.Value, upgrades.GetUpgradeLevel(card.Key)));

        var equipments = _game.Get<EquipmentsManager>();
        Assert.Equal(Saved<bool>(EquipmentsManager.FirstEquipKey), equipments.IsFirstEquip);
        // The list mixes attribute types, and the runtime type of an entry tells which slot it
        // belongs to.
        Assert.All(
            Saved<List<EquipmentAttribute>>("Equipments"),
            slot => Assert.Equal(slot.Value ?? "", equipments.GetEquippedItemId(slot.GetType())));
        Assert.All(
            Saved<List<string>>(EquipmentsManager.UnlockedStatusKey),
            itemId => Assert.True(inventories.GetItem(itemId)!.IsUnlocked, itemId));

        var quests = _game.Get<QuestsManager>();
        Assert.All(
            Saved<Dictionary<string, Quest>>("Quests"),
            quest => Assert.Equal(
                (quest.Value.IsActivated, quest.Value.IsCompleted),
                (quests.GetQuest(quest.Key)!.IsActivated, quests.GetQuest(quest.Key)!.IsCompleted)));

        Assert.All(
            Saved<OrderedDictionary<string, int>>("Tokens"),
            token => Assert.Equal(token.Value, _game.Get<TokensManager>().GetTokenAmount(token.Key)));
        Assert.All(
            Saved<List<string>>("Tutorials"),
            lesson => Assert.True(_game.Get<TutorialManager>().IsTutorialSequenceCompleted(lesson), lesson));

        var cases = _game.Get<CasesManager>();
        Assert.Equal(Saved<int>(CasesManager.LevelingCasesKey), cases.SavedOpenCase);
        Assert.Equal(Saved<Dictionary<string, int>>(CasesManager.OpenedCasesCountKey), cases.CasesOpenedCount);

        // Matching values are not enough: no record may have been set aside as damaged or have
        // caused a warning on the way.
        Assert.Empty(Directory.GetFiles(_game.World.DataFolder, "*.damaged-*"));
        Assert.DoesNotContain(_game.Log, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("Record"));
    }

    // Read as the game reads it, through the converters that bring an old text up to date.
    private T Saved<T>(string key) => RecordJson.Read<T>(_game.Get<DatabaseManager>().Receive(key))!;
}
