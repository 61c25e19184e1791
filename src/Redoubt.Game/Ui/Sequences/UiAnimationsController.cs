using Redoubt.Engine.Injection;

namespace Redoubt.Game.Ui.Sequences;

/// <summary>Plays its steps in order whenever it is enabled. Disabling does not end a run; a failing step does.</summary>
public sealed class UiAnimationsController : Component
{
    [Authored(Shorthand = true)] private List<IUiAnimationBehaviour> _animationsBehaviour = [];

    [Inject]
    public void Construct(IResolver resolver) => _animationsBehaviour.ForEach(resolver.Inject);

    protected override void HandleEnabled() => Run().Forget();

    private async Flow Run()
    {
        foreach (var step in _animationsBehaviour)
        {
            await step.Play();
        }
    }
}
