namespace Redoubt.Game.Economy.Equipment;

/// <summary>Registered beside the equipment manager. It has no behaviour.</summary>
public sealed class EquipmentsController : Component;
