using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Conditions;
using Redoubt.Game.Core.Records;

namespace Redoubt.Game.Progression.Quests;

/// <summary>The player's progress on one quest: waiting, then active, then completed.</summary>
public sealed class Quest : Attributable
{
    public Quest()
    {
    }

    public Quest(QuestData data)
    {
        CopyFrom<IdAttribute>(data);
        CopyFrom<ActivateConditionAttribute>(data);
        CopyFrom<CompleteConditionAttribute>(data);
    }

    public event Action<Quest>? OnActivated;

    public event Action<Quest>? OnCompleted;

    [Saved("_isActivated")] public bool IsActivated { get; private set; }

    [Saved("_isCompleted")] public bool IsCompleted { get; private set; }

    [Inject]
    public void Construct(IResolver resolver) =>
        this.GetAttributes<StaticsTag, ConditionAttribute>().ForEach(attribute => resolver.Inject(attribute.Value));

    /// <summary>Watches the condition of the stage that the quest is in, which may be met at once.</summary>
    public void Initialize()
    {
        if (IsCompleted)
        {
            return;
        }

        if (IsActivated)
        {
            Watch<CompleteConditionAttribute>(OnCompleteConditionSatisfiedHandler);
        }
        else
        {
            Watch<ActivateConditionAttribute>(OnActivateConditionSatisfiedHandler);
        }
    }

    /// <summary>Takes a fresh copy of each condition of the class that the data has and the quest has lost.</summary>
    internal void TakeMissingConditions<TAttribute>(QuestData data, RecordMends mends)
        where TAttribute : ConditionAttribute
    {
        if (!this.ContainAttribute<StaticsTag, TAttribute>() && data.ContainAttribute<StaticsTag, TAttribute>())
        {
            CopyFrom<TAttribute>(data);
            mends.Note($"quest {this.GetId()} has lost its {typeof(TAttribute).Name} and takes its data's afresh");
        }
    }

    /// <summary>
    /// Brings the stage into line with the conditions. A condition that was met has moved the quest on, and a quest
    /// held back from that would wait for ever: a condition that was met is never met again.
    /// </summary>
    internal void MendStage(RecordMends mends)
    {
        var isCompleted = IsCompleted || WasMet<CompleteConditionAttribute>();
        var isActivated = IsActivated || isCompleted || WasMet<ActivateConditionAttribute>();
        if ((isActivated, isCompleted) != (IsActivated, IsCompleted))
        {
            mends.Note($"quest {this.GetId()} is {(isCompleted ? "completed" : "active")}, as its conditions show");
            (IsActivated, IsCompleted) = (isActivated, isCompleted);
        }
    }

    private bool WasMet<TAttribute>()
        where TAttribute : ConditionAttribute => this.GetAttribute<StaticsTag, TAttribute>()?.Value.WasSatisfied == true;

    private void OnActivateConditionSatisfiedHandler(Condition condition)
    {
        condition.OnSatisfied -= OnActivateConditionSatisfiedHandler;
        IsActivated = true;
        OnActivated?.Invoke(this);
        Watch<CompleteConditionAttribute>(OnCompleteConditionSatisfiedHandler);
    }

    private void OnCompleteConditionSatisfiedHandler(Condition condition)
    {
        condition.OnSatisfied -= OnCompleteConditionSatisfiedHandler;
        IsCompleted = true;
        OnCompleted?.Invoke(this);
    }

    private void Watch<TAttribute>(Action<Condition> handler)
        where TAttribute : ConditionAttribute
    {
        if (this.GetAttribute<StaticsTag, TAttribute>()?.Value is { } condition)
        {
            condition.OnSatisfied += handler;
            condition.Initialize();
        }
    }

    private void CopyFrom<TAttribute>(QuestData data)
        where TAttribute : class, IAttribute
    {
        foreach (var attribute in data.GetAttributes<StaticsTag, TAttribute>())
        {
            this.AddAttribute<StaticsTag, IAttribute>(attribute.CopyInstance());
        }
    }
}
