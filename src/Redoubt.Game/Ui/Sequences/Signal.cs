namespace Redoubt.Game.Ui.Sequences;

/// <summary>Lets a step wait for an event.</summary>
internal static class Signal
{
    /// <summary>Listens from this call until the event is next raised.</summary>
    public static async Flow<bool> Next(Action<Action> subscribe, Action<Action> unsubscribe)
    {
        var isRaised = false;
        subscribe(Handle);
        await Wait.Until(() => isRaised);
        return true;

        void Handle()
        {
            isRaised = true;
            unsubscribe(Handle);
        }
    }
}
