/*
 * Builds a game scope from a short YAML text, loads the basic scene on top and offers the resolved
 * UI and input managers to tests that need widgets but no battle.
 */
using Redoubt.Engine.Injection;
using Redoubt.Engine.Input;
using Redoubt.Game.Input;
using Redoubt.Game.Ui;

namespace Redoubt.Game.Tests.Ui;

/// <summary>The input and UI managers over the game's canvases and kit, with no level and no menu in the way.</summary>
public sealed class InterfaceWorld : TestWorld
{
    private const string Scope = """
        components:
          - !GameScope
            injectedObjects: [ . ]
            servicesInstallers:
              - !AssetsServiceInstaller { assetsProviders: [ CatalogInstantiateProvider, CatalogLoadProvider ] }
            managersInstallers:
              - DataManagerInstaller
              - AssetsManagerInstaller
              - InputManagerInstaller
              - !UiManagerInstaller config/ui
              - !AudioManagerInstaller { audioConfig: config/audio }
        """;

    public InterfaceWorld(params (string Address, string Yaml)[] files)
        : base(ContentOf(Repository.Content, [("scope", Scope), .. files]))
    {
        // The order matters: the scope is built before the scene comes in, so the services exist
        // when its objects wake, and one step runs before anything is resolved.
        var scope = Instantiate("scope").GetComponent<ServiceScope>()!;
        scope.Build();
        World.Scenes.LoadNow("scenes/basic", SceneLoadMode.Additive);
        Step();
        (Ui, Input) = (scope.Resolver.Resolve<UiManager>(), scope.Resolver.Resolve<InputManager>());
        // The driver gets the world's step as a callback, so its gestures can run frames by
        // themselves.
        Hand = new PointerDriver(World.Input, () => Step());
    }

    public UiManager Ui { get; }

    public InputManager Input { get; }

    public PointerDriver Hand { get; }
}
