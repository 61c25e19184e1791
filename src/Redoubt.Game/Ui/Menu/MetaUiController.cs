using Redoubt.Engine.Injection;
using Redoubt.Game.Ui.Screens;

namespace Redoubt.Game.Ui.Menu;

/// <summary>Brings up the menu over its scene: the currency bar, and the bottom bar that shows the rest.</summary>
public sealed class MetaUiController : Component
{
    private UiManager _uiManager = null!;

    [Inject]
    public void Construct(UiManager uiManager) => _uiManager = uiManager;

    protected override void HandleEnabled()
    {
        Show<CurrencyScreen>(UiLayers.Cards);
        Show<SwapButtonScreen>(UiLayers.Bars);
    }

    private void Show<T>(int layer)
        where T : AbstractScreen
    {
        // Screens outlive scenes, so a level that is loaded from the menu finds the bars already up.
        if (!_uiManager.ContainsUiElement<T>())
        {
            _uiManager.ShowUiElement<T>(layer).Forget();
        }
    }
}
