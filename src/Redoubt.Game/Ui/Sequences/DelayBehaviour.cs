namespace Redoubt.Game.Ui.Sequences;

/// <summary>Waits so many scaled seconds.</summary>
public sealed class DelayBehaviour : TrackedBehaviour
{
    [Authored(Shorthand = true)] private float _delay;

    protected override async Flow Run() => await Wait.Seconds(_delay);
}
