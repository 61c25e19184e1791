using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Records;
using Redoubt.Game.Core.Startup;
using Redoubt.Game.Progression.Rewards;

namespace Redoubt.Game.Progression.Quests;

/// <summary>Runs every configured quest from its saved stage, and pays each one once.</summary>
public sealed class QuestsManager(
    IResolver resolver,
    QuestsConfig questsConfig,
    DatabaseManager databaseManager,
    RewardsManager rewardsManager,
    GameManager gameManager) : IEntryPoint, IDisposable
{
    private readonly OrderedDictionary<string, QuestData> _questsDatas = questsConfig.QuestDatas.IndexById();
    private readonly Dictionary<string, Quest> _quests = [];

    private readonly SavedRecord<Dictionary<string, Quest>> _record = databaseManager.Record<Dictionary<string, Quest>>(
            questsConfig.QuestsDatabaseKey,
            (saved, mends) => MendQuests(questsConfig.QuestDatas.IndexById(), saved, mends),
            order: WriteOrder.Late)
        .ModelledOn(() => questsConfig.QuestDatas.IndexById().ToDictionary(data => data.Key, data => new Quest(data.Value)));

    public event Action<string>? OnQuestActivated;

    public event Action<string>? OnQuestCompleted;

    public void Initialize()
    {
        if (!_record.TryLoad(out var saved))
        {
            ProvideQuestsToDatabase();
        }
        else if (saved is null)
        {
            return;
        }

        // All of them first: a save asked for by an early quest must not leave out the later ones.
        foreach (var (id, data) in _questsDatas)
        {
            _quests[id] = saved?.GetValueOrDefault(id) ?? new Quest(data);
        }

        foreach (var quest in _questsDatas.Keys.Select(id => _quests[id]))
        {
            resolver.Inject(quest);
            quest.OnActivated += OnQuestActivatedHandler;
            quest.OnCompleted += OnQuestCompletedHandler;
            quest.Initialize();
        }

        // Half-met conditions change without telling anybody, and a paused game may never be resumed.
        gameManager.OnGameQuit += ProvideQuestsToDatabase;
        gameManager.OnGamePause += ProvideQuestsToDatabase;
    }

    public void Dispose()
    {
        gameManager.OnGameQuit -= ProvideQuestsToDatabase;
        gameManager.OnGamePause -= ProvideQuestsToDatabase;
    }

    public Quest? GetQuest(string? id) => _quests.Find(id);

    public QuestData? GetQuestData(string? id) => _questsDatas.Find(id);

    public void ProvideQuestsToDatabase() => _record.Save(_quests);

    // A quest that has lost its id is the one that it is kept under, but one saved under another quest's id cannot be
    // trusted to be either, so that one starts afresh from its data. A quest that has lost a condition takes the one of
    // its data afresh, since without it the quest could never move on.
    private static Dictionary<string, Quest> MendQuests(
        OrderedDictionary<string, QuestData> questsDatas, Dictionary<string, Quest> saved, RecordMends mends)
    {
        foreach (var (id, quest) in saved.ToList())
        {
            if (quest.GetId() is null or "")
            {
                quest.AddAttribute<StaticsTag, IdAttribute>(
                    mends.Note(new IdAttribute(id), $"quest {id} has no id and is {id} again"));
            }
            else if (quest.GetId() != id)
            {
                saved.Remove(id);
                mends.NoteDropped($"quest {id} holds quest {quest.GetId()} and starts afresh");
                continue;
            }

            if (questsDatas.GetValueOrDefault(id) is { } data)
            {
                quest.TakeMissingConditions<ActivateConditionAttribute>(data, mends);
                quest.TakeMissingConditions<CompleteConditionAttribute>(data, mends);
            }

            quest.MendStage(mends);
        }

        return saved;
    }

    private void OnQuestActivatedHandler(Quest quest)
    {
        OnQuestActivated?.Invoke(quest.GetId()!);
        ProvideQuestsToDatabase();
    }

    private void OnQuestCompletedHandler(Quest quest)
    {
        var id = quest.GetId()!;
        if (_questsDatas[id].GetAttribute<StaticsTag, RewardAttribute>()?.Value is { } reward)
        {
            // A quest can complete during start-up, before the reward handlers have been injected.
            resolver.WhenReady(() => rewardsManager.TryReceive(reward).Forget());
        }

        ProvideQuestsToDatabase();
        OnQuestCompleted?.Invoke(id);
    }
}
