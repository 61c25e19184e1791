using Redoubt.Game.Economy.Inventories;
using Redoubt.Game.Economy.Items;
using Redoubt.Game.Economy.Tokens;
using Redoubt.Game.Progression.Quests;
using Redoubt.Game.Progression.Tutorials;

namespace Redoubt.Game.Tests.Progression;

public sealed class QuestTests
{
    private const string Always = "VoidCondition";
    private const string HundredMoney = "!ItemReward { itemId: Money, amount: 100 }";

    [Fact]
    public void A_quest_that_is_met_at_start_up_pays_then_and_never_again()
    {
        using var game = GameWith(Quest("Welcome", Always, Always));
        Assert.Equal(100, Money(game));

        game.Restart();

        Assert.Equal(100, Money(game));
    }

    [Fact]
    public void Activation_is_reported_before_a_completion_that_follows_at_once()
    {
        using var game = GameWith(Quest("Lesson", "!TutorialSequenceCompletedCondition Intro", Always));
        List<string> heard = [];
        game.Get<QuestsManager>().OnQuestActivated += id => heard.Add($"{id} began");
        game.Get<QuestsManager>().OnQuestCompleted += id => heard.Add($"{id} paid {Money(game)}");

        game.Get<TutorialManager>().CompleteTutorialStep("a");

        Assert.Equal(["Lesson began", "Lesson paid 100"], heard);
    }

    [Fact]
    public void Half_met_conditions_go_on_after_a_restart_and_the_quest_pays_once()
    {
        var goal = $"!AndCondition {{ conditions: [ {Obtain("Medal", 1)}, {Obtain("Star", 3)} ] }}";
        using var game = GameWith(Quest("Both", Always, goal));
        game.Get<TokensManager>().RegisterToken("Medal", 1);
        game.Get<TokensManager>().RegisterToken("Star", 2);
        game.Get<TokensManager>().UnregisterToken("Star", 2);

        game.Restart();
        Assert.Equal(0, Money(game));
        game.Get<TokensManager>().RegisterToken("Star", 1);
        Assert.Equal(100, Money(game));

        game.Get<TokensManager>().RegisterToken("Star", 3);
        game.Restart();
        game.Get<TokensManager>().RegisterToken("Star", 3);
        Assert.Equal(100, Money(game));
    }

    [Fact]
    public void One_quest_can_wait_for_the_token_of_another()
    {
        using var game = GameWith(
            Quest("First", Always, Obtain("Star", 1), reward: "!TokenReward Medal"),
            Quest("Second", "!QuestCompletedCondition Medal", Always));

        game.Restart();
        game.Get<TokensManager>().RegisterToken("Star", 1);

        Assert.True(game.Get<QuestsManager>().GetQuest("Second")!.IsCompleted);
        Assert.Equal(100, Money(game));
    }

    [Fact]
    public void Holding_tokens_counts_what_is_left_and_not_what_was_received()
    {
        using var game = GameWith(Quest("Hoard", Always, "!ContainTokenCondition { tokenId: Star, satisfyingValue: 3 }"));
        var tokens = game.Get<TokensManager>();

        tokens.RegisterToken("Star", 2);
        tokens.UnregisterToken("Star", 1);
        tokens.RegisterToken("Star", 1);
        tokens.RegisterToken("Medal", 5);
        Assert.Equal(0, Money(game));
        tokens.RegisterToken("Star", 1);

        Assert.Equal(100, Money(game));
    }

    [Fact]
    public void An_item_condition_follows_an_item_from_its_first_addition_on()
    {
        using var game = GameWith(Quest("Crew", Always, "!ContainItemCondition { itemId: Tank, itemAmount: 3 }"));
        game.Restart();

        game.Get<InventoriesManager>().AddItem("Tank", 1);
        game.Get<InventoriesManager>().AddItem("Tank", 1);
        Assert.Equal(0, Money(game));
        game.Get<InventoriesManager>().AddItem("Tank", 1);

        Assert.Equal(100, Money(game));
    }

    private static int Money(TestGame game) => game.Get<InventoriesManager>().GetItemAmount(ItemIds.Money);

    private static string Obtain(string token, int count) =>
        $"!ObtainTokenCondition {{ tokenId: {token}, satisfyingValue: {count} }}";

    private static string Quest(string id, string start, string goal, string reward = HundredMoney) =>
        $$"""
          - attributes:
              StaticsTag:
                - !IdAttribute {{id}}
                - !ActivateConditionAttribute { value: {{start}} }
                - !CompleteConditionAttribute { value: {{goal}} }
                - !RewardAttribute { value: {{reward}} }
        """;

    private static TestGame GameWith(params string[] quests) => new(
        TestGame.EmptyMission,
        ("config/tokens", "!TokensConfig { tokensDatabaseKey: Tokens, tokens: [ { id: Medal }, { id: Star } ] }"),
        ("config/tutorials", """
            !TutorialConfig
            tutorialDatabaseKey: Tutorials
            tutorialSequences: [ { id: Intro, tutorialSteps: [ a ] } ]
            """),
        ("config/quests", $"!QuestsConfig\nquestsDatabaseKey: Quests\nquestDatas:\n{string.Join('\n', quests)}"));
}
