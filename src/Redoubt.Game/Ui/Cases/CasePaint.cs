/*
 * Reads the presented case's data on each enable and puts its material on the listed renderers.
 * CaseScreen.Present stores that data before it switches its sequence on; data stored later shows
 * only at the next enable.
 */
using Redoubt.Engine.Injection;
using Redoubt.Engine.Visuals;
using Redoubt.Game.Core.Attributes;
using Redoubt.Game.Core.Data;
using Redoubt.Game.Progression.Cases;

namespace Redoubt.Game.Ui.Cases;

/// <summary>Gives the one case model the material of the case that is being presented.</summary>
public sealed class CasePaint : Component
{
    public const string DataId = "Presented Case";

    [Authored(Shorthand = true)] private List<Renderer> _renderers = [];

    private DataManager _dataManager = null!;

    [Inject]
    public void Construct(DataManager dataManager) => _dataManager = dataManager;

    protected override void HandleEnabled()
    {
        // Without case data the renderers keep the material they have.
        if (_dataManager.GetData<CaseData>(DataId) is { } data)
        {
            _renderers.ForEach(renderer => renderer.Material = data.RequireAttribute<StaticsTag, MaterialAttribute>().Value!);
        }
    }
}
