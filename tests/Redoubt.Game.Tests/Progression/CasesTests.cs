/*
 * Checks what opening a case yields, by statistics for random drops and exactly for fixed or
 * faulty ones. Case writes a case with three drops as YAML, GameWith puts it into a game as the
 * case configuration, and the tests then either generate contents many times or open the case
 * through the rewards manager with Open. Tests vary the setup by editing that text, so its
 * indentation and wording matter to them. Epic, the last rarity in GameWith's list, is the best
 * one.
 */
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Rewards;
using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Progression.Cards;
using Redoubt.Game.Progression.Cases;
using Redoubt.Game.Progression.Rewards;

namespace Redoubt.Game.Tests.Progression;

public sealed class CasesTests
{
    private const string Box = "Box";

    /// <summary>
    /// One card for each rarity, paired by index in Case: Infantry Squad is Common, Grenadier Rare
    /// and Tank Epic.
    /// </summary>
    private static readonly string[] Cards = [ItemIds.InfantrySquad, "Grenadier", "Tank"];

    [Fact]
    public void Drops_follow_their_weights_and_the_best_rarity_comes_on_its_rhythm()
    {
        using var game = GameWith(Case(frequency: 5), owned: Cards);
        var cases = game.Get<CasesManager>();

        var openings = Enumerable.Range(0, 5000).Select(_ => Items(cases.GeneratePurchasedCaseRewards(Box, 3))).ToList();

        // Indexes 5, 10 and so on, 999 of the 5000, must begin with the best rarity; index 0 is a
        // multiple of 5 too but has no guarantee. Just the first draws are measured, because the
        // cards within an opening differ and so later draws cannot follow the plain weights.
        var firstDraws = openings.Index()
            .ToLookup(opening => opening.Index > 0 && opening.Index % 5 == 0, opening => opening.Item[0]);
        Assert.All(firstDraws[true], draw => Assert.Equal("Tank", draw.ItemId));
        Assert.Equal(0.7, firstDraws[false].Average(draw => draw.ItemId == ItemIds.InfantrySquad ? 1 : 0), tolerance: 0.025);
        Assert.Equal(0.1, firstDraws[false].Average(draw => draw.ItemId == "Tank" ? 1 : 0), tolerance: 0.02);
        // Amount 2 has weight 1 and amount 4 has weight 3, so three draws in four give 4 cards.
        Assert.Equal(0.75, firstDraws[true].Average(draw => draw.Amount == 4 ? 1 : 0), tolerance: 0.05);
        Assert.All(openings, opening => Assert.Equal(10, opening.Sum(reward => reward.Amount)));
        Assert.All(openings, opening => Assert.Distinct(opening.Select(reward => reward.ItemId)));
    }

    [Fact]
    public void A_new_card_comes_singly_and_once_an_opening_and_a_restricted_one_never()
    {
        // The first entry puts two ids into the Common drop, since the text lands inside a YAML
        // list.
        using var game = GameWith(Case(cards: ["Infantry Squad, Medic", "Sniper", "Tank"]));
        var cases = game.Get<CasesManager>();

        var newCards = Enumerable.Range(0, 300)
            .Select(_ => Items(cases.GeneratePurchasedCaseRewards(Box, 3)))
            .Select(opening => opening.FindAll(reward => reward.ItemId != ItemIds.InfantrySquad))
            .ToList();

        Assert.All(newCards, opening => Assert.InRange(opening.Sum(reward => reward.Amount), 0, 1));
        var ids = newCards.SelectMany(opening => opening).Select(reward => reward.ItemId);
        // Tank is missing although its drop has a weight of 10: it is the restricted card.
        Assert.Equal(["Medic", "Sniper"], ids.Distinct().Order());
    }

    [Fact]
    public void A_fixed_opening_is_granted_once_and_the_count_survives_a_restart()
    {
        // Four spaces make this another key of the case that Case has written, and 0 is the number
        // of openings before this one.
        const string FirstOpening = "\n    openedCountSpecificReward: { 0: [ !ItemReward { itemId: Tank, amount: 99 } ] }";
        using var game = GameWith(Case() + FirstOpening, owned: Cards);

        Assert.Equal(99, Open(game, Box));
        game.Restart();

        Assert.Equal(10, Open(game, Box));
        Assert.Equal(2, game.Get<CasesManager>().CasesOpenedCount[Box]);
    }

    // A case that runs out of cards pays far more money than it costs, so a shipped one never may.
    [Fact]
    public void The_shipped_cases_hold_only_cards_that_the_player_has_earned_at_every_stage()
    {
        using var game = new TestGame();
        List<string> earned = [];
        foreach (var card in game.Get<CardManager>().GetCardsDataLevelAboveOrEqual(int.MaxValue)!)
        {
            earned.Add(card.GetId()!);
            game.Get<InventoriesManager>().AddItem(earned[^1], 1);

            // ToList copies the ids before the lazy query draws, so counts that change meanwhile
            // cannot disturb it.
            var drawn = game.Get<CasesManager>().CasesOpenedCount.Keys.ToList()
                .SelectMany(id => Enumerable.Repeat(id, 200))
                .SelectMany(id => Items(game.Get<CasesManager>().GeneratePurchasedCaseRewards(id, 3)));

            // Equality works both ways: nothing but earned cards may turn up, neither money nor a
            // later card, and each earned card must turn up somewhere in the 200 openings per
            // case.
            Assert.Equal(earned.Order(), drawn.Select(reward => reward.ItemId).Distinct().Order());
        }
    }

    [Theory]
    [InlineData(Box, "chance: 70|chance: 20|chance: 10", "chance: 0", "Can`t select random rarity drop chance", 1, 3000)]
    [InlineData(Box, "chanceForSpecificItem: 50", "chanceForSpecificItem: 0", "Can`t generate ", 3, 3000)]
    [InlineData(Box, "{ 2: 1, 4: 3 }", "{}", "", 0, 10)]
    [InlineData(Box, "Attribute 10", "Attribute 0", "", 0, 3000)]
    [InlineData("Crate", "nothing", "", "There is no case \"Crate\"", 1, 3000)]
    public void A_badly_authored_case_still_gives_something(
        string id, string sound, string bad, string error, int errors, int gain)
    {
        // Each part between the bars is replaced by the bad text. In the "Crate" row nothing
        // matches, so the case stays sound and just the id is unknown.
        using var game = GameWith(sound.Split('|').Aggregate(Case(), (yaml, part) => yaml.Replace(part, bad)), owned: Cards);
        game.Restart(() => game.WriteRecord(CasesManager.OpenedCasesCountKey, "{}"));

        Assert.Equal(gain, Open(game, id));
        game.ExpectError(error, errors);
    }

    [Fact]
    public void A_leveling_case_stays_shut_until_its_milestone_is_reached()
    {
        const string Milestones = "\nlevelingConfig: { casesData: { 1: ConcreteRewardDatas, 3: ConcreteRewardDatas } }";
        using var game = GameWith(Case() + Milestones);
        var cases = game.Get<CasesManager>();

        Assert.Null(cases.OpenCurrentLvlCase());
        // Arguments 1 and 2 give the first and the second milestone, 1 and 3; for 0 and 3 there is
        // none, and the result is 0.
        Assert.Equal([0, 1, 3, 0], Enumerable.Range(0, 4).Select(cases.GetAlternateNextLvlCase));
    }

    /// <summary>Opens a case as an offer does, and returns how many items of any kind the player gained.</summary>
    private static int Open(TestGame game, string caseId)
    {
        int Held() => game.Get<InventoriesManager>().GetItems().Sum(item => item.Amount);
        // The reward object is kept, because its status, and with it the contents, is looked up by
        // it afterwards.
        var (before, reward) = (Held(), new CaseReward { CaseId = caseId });

        Assert.True(game.Finish(game.Get<RewardsManager>().TryReceive(reward)));

        var contents = Items(((CaseRewardStatus)game.Get<RewardsManager>().GetRewardStatus(reward)!).Rewards!);
        Assert.All(contents, item => Assert.True(item.Amount > 0));
        Assert.Equal(contents.Sum(item => item.Amount), Held() - before);
        return Held() - before;
    }

    private static List<ItemReward> Items(List<IReward> rewards) => [.. rewards.Cast<ItemReward>()];

    private static string Case(int frequency = 0, string[]? cards = null)
    {
        string Drop(string rarity, int index, int weight) =>
            $"{{ rarityId: {rarity}, itemsIds: [ {(cards ?? Cards)[index]} ], chance: {weight}, "
            + "chanceForSpecificItem: 50, amountChance: { 2: 1, 4: 3 } }";

        return $$"""
              - attributes: { StaticsTag: [ !IdAttribute Box, !RequiredCardsAmountAttribute 10 ] }
                guaranteedBestRarityFrequency: {{frequency}}
                dropDatas: [ {{Drop("Common", 0, 70)}}, {{Drop("Rare", 1, 20)}}, {{Drop("Epic", 2, 10)}} ]
            """;
    }

    private static TestGame GameWith(string caseData, string[]? owned = null)
    {
        var config = $"!CasesConfig\norderedRarity: [ Common, Rare, Epic ]\ncaseDatas:\n{caseData}";
        var game = new TestGame(TestGame.EmptyMission, ("config/cases", config));
        // One of each makes a card owned; a new card would come singly and change the amounts that
        // the tests expect.
        Array.ForEach(owned ?? [], card => game.Get<InventoriesManager>().AddItem(card, 1));
        return game;
    }
}
