using Redoubt.Engine.Visuals.Cameras;
using Redoubt.Game.Battle;

namespace Redoubt.Game.Input.Cameras;

/// <summary>
/// Behind the menu, frames the whole stronghold below the logo. It gives way to the battle's own view when the battle
/// starts, and the camera eases from one to the other.
/// </summary>
public sealed class MenuViewController : Component
{
    [Authored] private LevelController _levelController = null!;
    [Authored] private VirtualCamera _menuView = null!;

    protected override void HandleEnabled() =>
        WhileEnabled(() => _levelController.OnStart += GiveWay, () => _levelController.OnStart -= GiveWay);

    private void GiveWay() => _menuView.SceneObject.SetActive(false);
}
