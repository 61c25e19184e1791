namespace Redoubt.Engine.Scenes;

/// <summary>A handler on some event of a source, and the way to take it off again.</summary>
internal readonly record struct Subscription(object Source, Delegate Handler, Delegate Unsubscribe, Action<Subscription> Ending)
{
    public static Subscription Of<TSource, THandler>(TSource source, THandler handler, Action<TSource, THandler> unsubscribe)
        where TSource : class
        where THandler : Delegate => new(source, handler, unsubscribe, static it =>
            ((Action<TSource, THandler>)it.Unsubscribe)((TSource)it.Source, (THandler)it.Handler));

    public void End() => World.Current.Log.Guard(this, Ending);
}
