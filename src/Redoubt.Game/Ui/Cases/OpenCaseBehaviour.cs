/*
 * Looks up the case stored under PreviewId, triggers its opening clip and finishes when that clip
 * leads to OnCaseOpened. A missing case throws, as there would be nothing to wait for.
 */
using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Ui.Sequences;

namespace Redoubt.Game.Ui.Cases;

/// <summary>Opens the case that is published for preview, and waits until it stands open.</summary>
public sealed class OpenCaseBehaviour : IUiAnimationBehaviour
{
    private DataManager _dataManager = null!;

    [Inject]
    public void Construct(DataManager dataManager) => _dataManager = dataManager;

    public async Flow<bool> Play()
    {
        var preview = _dataManager.GetData<CaseInstance>(CaseInstance.PreviewId).OrNone()
            ?? throw new InvalidOperationException($"No case is published as \"{CaseInstance.PreviewId}\".");
        // Listening starts before the trigger is set, so the event cannot slip by in between.
        var opened = Signal.Next(react => preview.OnCaseOpened += react, react => preview.OnCaseOpened -= react);
        preview.CaseOpen();
        return await opened;
    }
}
