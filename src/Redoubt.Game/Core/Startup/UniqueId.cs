namespace Redoubt.Game.Core.Startup;

/// <summary>An id that no other object of any scene has.</summary>
public sealed class UniqueId : Component
{
    [Authored] public string Id { get; set; } = "";

    public void GenerateId() => Id = $"{SceneObject.Scene.Name}_{World.Random.NextGuid()}";
}
