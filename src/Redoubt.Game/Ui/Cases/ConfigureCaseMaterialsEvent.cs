using Redoubt.Engine.Visuals;

namespace Redoubt.Game.Ui.Cases;

/// <summary>Materials for a case, as a message for the event bus. Nothing sends or receives it.</summary>
public sealed record ConfigureCaseMaterialsEvent(Material[] Materials);
