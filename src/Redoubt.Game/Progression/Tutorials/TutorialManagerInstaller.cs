/*
 * Registers the authored configuration as an instance beside the tutorial manager's entry point,
 * since that manager takes the configuration in its constructor.
 */
using Redoubt.Engine.Injection;

namespace Redoubt.Game.Progression.Tutorials;

/// <summary>Registers the tutorial manager and its configuration.</summary>
public sealed class TutorialManagerInstaller : IInstaller
{
    [Authored] private TutorialConfig _tutorialConfig = null!;

    public void Install(ServiceRegistry registry)
    {
        registry.AddInstance(_tutorialConfig);
        registry.AddEntryPoint<TutorialManager>();
    }
}
