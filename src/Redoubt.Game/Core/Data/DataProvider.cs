using Redoubt.Engine.Injection;

namespace Redoubt.Game.Core.Data;

/// <summary>Publishes one object of its scene when it is injected, so it stands ahead of that object's readers.</summary>
public abstract class DataProvider<T> : Component
    where T : class
{
    [Authored] private string _id = null!;
    [Authored] private T _object = null!;

    [Inject]
    public void Construct(DataManager dataManager) => dataManager.SetData(_id, _object);
}
