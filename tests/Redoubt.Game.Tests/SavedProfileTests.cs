/*
 * Checks that a player's saved records survive restarts, damage, failing reads and single bad
 * entries. The constructor plays a little of everything so that each record has content, and each
 * test case starts from such a fresh profile. State describes the profile as the running game sees
 * it, and Files gives the raw text on disk. Most tests restart once to get the records written,
 * change them between two runs, and then compare State, Files or both with what they were before.
 * Damage to a whole record sets it aside, while a bad entry is mended in place.
 */
using System.Text.RegularExpressions;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Records;
using Redoubt.Game.Economy.Customizations;
using Redoubt.Game.Economy.Equipment;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Economy.Offers;
using Redoubt.Game.Economy.Offers.Daily;
using Redoubt.Game.Economy.Offers.Providers;
using Redoubt.Game.Economy.Tokens;
using Redoubt.Game.Progression.Cases;
using Redoubt.Game.Progression.Levels;
using Redoubt.Game.Progression.Quests;
using Redoubt.Game.Progression.Rewards;
using Redoubt.Game.Progression.Tutorials;
using Redoubt.Game.Progression.Upgrades;

namespace Redoubt.Game.Tests;

/// <summary>A profile that has something in every record.</summary>
public sealed class SavedProfileTests : IDisposable
{
    /// <summary>
    /// The names of all the records this profile writes. One test compares their number with the
    /// files on disk, so a new record has to be added here and given content in the constructor.
    /// </summary>
    private static readonly string[] Keys =
    [
        "Customizations", "DailyOffersCooldown", "DailyOffersIndex", "Equipments", "FirstEquip", "FirstUpgrade", "Inventories",
        "Levels", "Offers", "OpenedCasesCount", "PurchasedCases", "Quests", "Tokens", "Tutorials", "UnlockedItems", "Upgrades",
        UnlockOffersProvider.DatabaseKey,
    ];

    /// <summary>
    /// The offers, tokens, tutorials and quests are small ones made for this test, so that a few
    /// calls fill their records. The profile wins one level and so reopens in mission-02, which is
    /// replaced by an empty scene.
    /// </summary>
    private readonly TestGame _game = new(
        ("scenes/missions/mission-02", "!Scene { objects: {} }"),
        TestGame.EmptyMission,
        ("deal", """
            !OfferData
            attributes: { StaticsTag: [ !UniqueIdAttribute Deal ] }
            type: NonConsumable
            reward: !CaseReward Supply Case
            """),
        ("config/offers", "!OffersConfig { offersDatabaseKey: Offers, offers: [ deal ] }"),
        ("config/daily-offers", "!DailyOffersConfig { hoursCooldown: 24, offers: [ [ deal ] ] }"),
        ("config/tokens", "!TokensConfig { tokensDatabaseKey: Tokens, tokens: [ { id: Medal } ] }"),
        ("config/tutorials", """
            !TutorialConfig
            tutorialDatabaseKey: Tutorials
            tutorialSequences: [ { id: Intro, tutorialSteps: [ a ] } ]
            """),
        ("config/quests", """
            !QuestsConfig
            questsDatabaseKey: Quests
            questDatas:
              - attributes:
                  StaticsTag:
                    - !IdAttribute Medals
                    - !ActivateConditionAttribute { value: VoidCondition }
                    - !CompleteConditionAttribute { value: !ObtainTokenCondition { tokenId: Medal, satisfyingValue: 3 } }
            """));

    public SavedProfileTests()
    {
        _game.Get<InventoriesManager>().AddItem(ItemIds.Money, 500);
        _game.Get<InventoriesManager>().AddItem("Rifle Platoon", 7);
        // This needs the money and cards added above, and brings the card to level 2, which later
        // tests look for in the saved text.
        _game.Get<UpgradeManager>().TryUpgrade("Rifle Platoon");
        _game.Get<EquipmentsManager>().EquipItem(new HelmetTypeAttribute(), "Rifle Platoon");
        _game.Get<CustomizationsManager>().SetCustomizationOption("Flag", "Striped");
        // The offer is carried out asynchronously, so it is run to its end before the next step.
        _game.Finish(_game.Get<OffersManager>().TryExecuteOffer(_game.World.Catalog.Load<OfferData>("deal")));
        // Two medals of the three that the quest asks for leave it active but unfinished, so that
        // its progress has to be saved as well.
        _game.Get<TokensManager>().RegisterToken("Medal", 2);
        _game.Get<TutorialManager>().CompleteTutorialStep("a");
        // One win makes the saved "Levels" record [2,2,1].
        _game.Get<LevelsManager>().IncreaseLevel();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Survives_a_restart_unchanged()
    {
        var played = State();
        Dictionary<string, string?> files = [];

        // The callback runs between the two runs, so it sees the files as the first left them and
        // before the second has loaded them.
        _game.Restart(() => files = Files());
        Assert.Equal(played, State());
        _game.Restart();

        // The second run must write back the same text that it read, not just text that means the
        // same to the game.
        Assert.Equal(files.Where(IsSteady), Files().Where(IsSteady));
        Assert.DoesNotContain(null, files.Values);
        // The count also catches a record that is written but missing from Keys.
        Assert.Equal(Keys.Length, Directory.GetFiles(_game.World.DataFolder, "*.database").Length);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("cut short")]
    [InlineData("garbage")]
    [InlineData("wrong shape")]
    [InlineData("hostile type name")]
    public void Damage_to_any_record_is_kept_aside_and_costs_only_that_record(string damage)
    {
        _game.Restart();
        var sound = Files();
        foreach (var key in Keys)
        {
            // The cases range from no text at all to valid JSON of the wrong kind. The last names
            // a system class as the type to create, and has to be treated as damage like the
            // others.
            var damaged = damage switch
            {
                "empty" => "",
                "cut short" => sound[key]![..(sound[key]!.Length / 2)],
                "garbage" => "\0\u0001 not json {]",
                "wrong shape" => "\"a word where a record belongs\"",
                _ => """{"$type":"System.IO.FileInfo, System.Private.CoreLib","fileName":"x"}""",
            };

            _game.Crash(() =>
            {
                // All records are put back first, so that the damage of the previous round does
                // not carry over into this one.
                Array.ForEach(Keys, other => _game.WriteRecord(other, sound[other]!));
                _game.WriteRecord(key, damaged);
            });
            // Quitting ends the run before the files are compared, so they show what it saved
            // beside the damaged record.
            _game.World.Quit();

            _game.ExpectError($"\"{key}\" is damaged");
            // Each round damages a different record, so the copy set aside is the first for its
            // key. It must hold the damaged text unchanged.
            Assert.Equal(damaged, File.ReadAllText(_game.PathOfRecord(key) + ".damaged-1"));
            Assert.Equal(sound.Where(IsBystander), Files().Where(IsBystander));

            // The damaged record and the one that changes with each load are left out of the
            // comparison.
            bool IsBystander(KeyValuePair<string, string?> file) => file.Key != key && IsSteady(file);
        }
    }

    [Theory]
    [InlineData("Exists")]
    [InlineData("Read")]
    public void A_run_that_cannot_read_one_record_saves_no_record_so_a_win_in_it_counts_with_its_rewards_or_not_at_all(
        string failing)
    {
        _game.Restart();
        var played = State();
        foreach (var key in Keys)
        {
            Dictionary<string, string?> before = [];
            _game.Restart(() =>
            {
                before = Files();
                // Only the chosen operation on this one file fails, so the other records load as
                // usual and could be saved.
                _game.Disk.Fails = (operation, path) => operation == failing && Path.GetFileName(path) == key + ".database";
            });
            // The disk works again before anything is won. If the files stay the same, it is
            // because the run holds back its saving, and not because writing fails.
            _game.Disk.Fails = (_, _) => false;
            _game.Get<LevelsManager>().IncreaseLevel();
            // The win and its rewards belong to different records. Saving one without the other
            // would give a level without its pay, or pay for a level that can be won again.
            _game.Get<RewardsManager>().ReceiveAll([new ItemReward(ItemIds.Money, 100), new ItemReward("Rifle Platoon", 2)]);
            _game.Restart();

            _game.ExpectError($"\"{key}\" cannot be read");
            // All files are compared here, even the one that normally changes with each load,
            // since this run must write none.
            Assert.Equal(before, Files());
            Assert.Equal(played, State());
            // A record that cannot be read may still be sound, so it is not set aside as damaged.
            Assert.Empty(Directory.GetFiles(_game.World.DataFolder, "*.damaged-*"));
        }
    }

    /// <summary>
    /// The last value is the number of Rifle Platoon cards expected afterwards, or null where the
    /// inventory must stay the same. A missing amount becomes 0, and 2.5 cards become 3.
    /// </summary>
    [Theory]
    [InlineData("Inventories", "no amount", 0)]
    [InlineData("Inventories", "half a card", 3)]
    [InlineData("Inventories", "an id that is no text", null)]
    [InlineData("Inventories", "no id", null)]
    [InlineData("Quests", "a stray quest", null)]
    [InlineData("Quests", "a condition of no class", null)]
    [InlineData("Quests", "no goal", null)]
    [InlineData("Quests", "a stage that is no flag", null)]
    [InlineData("Levels", "no count of wins", null)]
    [InlineData("Upgrades", "a level past any number", null)]
    [InlineData("Tutorials", "a lesson that is no text", null)]
    [InlineData("DailyOffersIndex", "below zero", null)]
    [InlineData(UnlockOffersProvider.DatabaseKey, "below zero", null)]
    public void An_unsound_entry_costs_only_itself_and_the_record_is_saved_mended_with_one_notice(
        string key, string spoil, int? cards)
    {
        _game.Restart();
        var played = State();
        var sound = _game.ReadRecord(key)!;
        // Missing parts are made by editing the loaded objects. Values that the classes could not
        // hold, such as text or null in place of a number, are written straight into the JSON.
        var spoiled = spoil switch
        {
            "no amount" => Unsound<OrderedDictionary<string, OrderedDictionary<string, Item>>>(key, saved =>
                saved[ItemIds.BaseInventory]["Rifle Platoon"].RemoveAttribute<DynamicsTag, AmountAttribute>()),
            "half a card" => Regex.Replace(sound, "(\"Rifle Platoon\":{.*?AmountAttribute[^}]*?\"_value\":)[0-9]+", "${1}2.5"),
            "an id that is no text" =>
                Regex.Replace(sound, "(\"Rifle Platoon\":{.*?IdAttribute[^}]*?\"_value\":)\"[^\"]*\"", "${1}[]"),
            "no id" => Unsound<OrderedDictionary<string, OrderedDictionary<string, Item>>>(key, saved =>
                saved[ItemIds.BaseInventory]["Rifle Platoon"].RemoveAttribute<StaticsTag, IdAttribute>()),
            "a stray quest" => Unsound<Dictionary<string, Quest>>(key, saved => saved.Add("Stray", saved["Medals"])),
            "no goal" => Unsound<Dictionary<string, Quest>>(key, saved =>
                saved["Medals"].RemoveAttribute<StaticsTag, CompleteConditionAttribute>()),
            "a stage that is no flag" => sound.Replace("\"_isActivated\":true", "\"_isActivated\":null"),
            "a condition of no class" =>
                sound.Replace("\"Redoubt.Game.Economy.Tokens.ObtainTokenCondition, Redoubt.Game\"", "4.0"),
            "no count of wins" => sound.Replace("[2,2,1]", "[2,2,null]"),
            "a level past any number" => sound.Replace("\"Rifle Platoon\":2", "\"Rifle Platoon\":1e308"),
            "a lesson that is no text" => sound.Replace("[\"Intro\"", "[true,\"Intro\""),
            _ => "-3",
        };
        // A replacement that finds no match returns the text unchanged, and the test would then
        // pass without having spoiled anything.
        Assert.NotEqual(sound, spoiled);

        _game.Crash(() => _game.WriteRecord(key, spoiled));
        // The first start mends the record and the second loads what was saved, so the checks
        // below cover both.
        _game.Restart();

        if (cards is { } held)
        {
            // The expected state is adjusted by position: entry 0 is the list of items and entry 1
            // the upgrade level. Changing the order in State would break this.
            played[0] = Regex.Replace((string)played[0]!, "Rifle Platoon=[0-9]+", $"Rifle Platoon={held}");
        }

        if (spoil == "a level past any number")
        {
            // The card takes the lowest level of its table, as on a first run.
            played[1] = 1;
        }

        if (spoil == "no goal")
        {
            // The goal comes back as its data has it, with the medals of this quest's own to count.
            played[Array.IndexOf(played, "2/3")] = "0/3";
        }

        Assert.Equal(played, State());
        // The log covers both starts, so a second warning would mean that the mended record was
        // not saved or was still found unsound.
        Assert.Single(_game.Log, entry => entry.Level == LogLevel.Warning && entry.Message.Contains($"\"{key}\" keeps"));
        Assert.NotEqual(spoiled, _game.ReadRecord(key));
        Assert.Empty(Directory.GetFiles(_game.World.DataFolder, "*.damaged-*"));
    }

    [Fact]
    public void A_bound_that_shuts_out_its_amount_gives_way_to_it()
    {
        _game.Restart();
        var held = _game.Get<InventoriesManager>().GetItemAmount("Rifle Platoon");
        // Only the upper bound is changed, to 2.5. The amount beside it stays as it was saved.
        var spoiled = Regex.Replace(
            _game.ReadRecord("Inventories")!, "(\"Rifle Platoon\":{.*?AmountAttribute[^}]*?\"_maxValue\":)[0-9]+", "${1}2.5");

        _game.Crash(() => _game.WriteRecord("Inventories", spoiled));
        _game.Get<InventoriesManager>().AddItem("Rifle Platoon", 1);

        // Adding one more card must succeed, so the bound may not cut the amount down to 2 or hold
        // it where it was.
        Assert.Equal(held + 1, _game.Get<InventoriesManager>().GetItemAmount("Rifle Platoon"));
    }

    [Fact]
    public void A_whole_number_written_with_a_point_is_that_number()
    {
        _game.Restart();
        var played = State();
        // 2.0 is another way to write 2, unlike 2.5, so it has to load without being mended.
        var spoiled = _game.ReadRecord("Upgrades")!.Replace("\"Rifle Platoon\":2", "\"Rifle Platoon\":2.0");

        _game.Crash(() => _game.WriteRecord("Upgrades", spoiled));
        _game.Restart();

        Assert.Equal(played, State());
        // A warning would mean that the number had been taken for an unsound entry.
        Assert.DoesNotContain(_game.Log, entry => entry.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_record_that_holds_null_is_not_damaged_and_starts_empty()
    {
        string[] nullable = ["Inventories", "Levels", "Upgrades", "Quests", "Tokens", "Tutorials", "Offers", "OpenedCasesCount"];

        // All of these records are set to null in the same run, so the managers must also start up
        // together without any saved data.
        _game.Restart(() => Array.ForEach(nullable, key => _game.WriteRecord(key, "null")));

        Assert.Equal(0, _game.Get<InventoriesManager>().GetItemAmount(ItemIds.Money));
        Assert.Equal(1, _game.Get<LevelsManager>().CurrentLevel);
        Assert.Null(_game.Get<UpgradeManager>().GetUpgradeLevel("Rifle Platoon"));
        Assert.Null(_game.Get<QuestsManager>().GetQuest("Medals"));
        // With no counts of opened cases saved, drawing a case's rewards must still work and
        // return something.
        Assert.NotEmpty(_game.Get<CasesManager>().GeneratePurchasedCaseRewards("Supply Case", 3));
    }

    // The recruit on offer moves on with every load, so that one record is meant to change.
    private static bool IsSteady(KeyValuePair<string, string?> file) => file.Key != UnlockOffersProvider.DatabaseKey;

    /// <summary>
    /// Reads a record as the given type, lets the caller spoil the object and returns it as JSON,
    /// without writing it to disk. The type has to match what the record holds.
    /// </summary>
    private string Unsound<T>(string key, Action<T> spoil)
    {
        var saved = RecordJson.Read<T>(_game.ReadRecord(key)!)!;
        spoil(saved);
        return RecordJson.Write(saved);
    }

    /// <summary>
    /// Reads from disk and not from the running game, so changes that have not been saved yet do
    /// not show.
    /// </summary>
    private Dictionary<string, string?> Files() => Keys.ToDictionary(key => key, _game.ReadRecord);

    /// <summary>
    /// Two states are compared entry by entry. The items are joined into one text, so their order
    /// counts too. The quest "Medals" must exist, or the call fails before anything is compared.
    /// </summary>
    private object?[] State() =>
    [
        string.Join(' ', _game.Get<InventoriesManager>().GetItems().Select(item => $"{item.Id}={item.Amount}")),
        _game.Get<UpgradeManager>().GetUpgradeLevel("Rifle Platoon"),
        _game.Get<UpgradeManager>().IsFirstUpgrade,
        _game.Get<EquipmentsManager>().GetEquippedItemId<HelmetAttribute>(),
        _game.Get<EquipmentsManager>().IsFirstEquip,
        _game.Get<OffersManager>().CheckOfferExecution("Deal"),
        _game.Get<DailyOffersManager>().CooldownStartTime,
        _game.Get<CasesManager>().CasesOpenedCount["Supply Case"],
        _game.Get<TokensManager>().GetTokenAmount("Medal"),
        _game.Get<TutorialManager>().IsTutorialSequenceCompleted("Intro"),
        _game.Get<QuestsManager>().GetQuest("Medals")!.IsActivated,
        _game.Get<QuestsManager>().GetQuest("Medals")!.GetAttribute<StaticsTag, CompleteConditionAttribute>()?.Value.ToString(),
        _game.Get<LevelsManager>().CurrentLevel,
        _game.Get<LevelsManager>().PassedLevels,
    ];
}
