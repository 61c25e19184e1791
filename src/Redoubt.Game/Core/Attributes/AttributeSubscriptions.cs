namespace Redoubt.Game.Core.Attributes;

/// <summary>Reactions that a component sets up in its enable step and that end by themselves when it is disabled.</summary>
public static class AttributeSubscriptions
{
    public static void WhenEffectAdded<T>(this Component listener, IAttributable holder, Action react)
        where T : IAttribute => listener.WhileEnabled(
            holder, OnlyEffect<T>(react), static (on, h) => on.OnAttributeAdded += h, static (on, h) => on.OnAttributeAdded -= h);

    public static void WhenEffectRemoved<T>(this Component listener, IAttributable holder, Action react)
        where T : IAttribute => listener.WhileEnabled(
            holder, OnlyEffect<T>(react), static (on, h) => on.OnAttributeRemoved += h,
            static (on, h) => on.OnAttributeRemoved -= h);

    /// <summary>Follows <see cref="IAttribute.OnChanged"/>. A missing attribute leaves the listener idle.</summary>
    public static void WhenChanged(this Component listener, IAttribute? attribute, Action<IAttribute> react)
    {
        if (attribute is not null)
        {
            listener.WhileEnabled(attribute, react, static (on, h) => on.OnChanged += h, static (on, h) => on.OnChanged -= h);
        }
    }

    /// <summary>Follows <see cref="ValueAttribute{T}.OnValueChanged"/>. A missing attribute leaves the listener idle.</summary>
    public static void WhenValueChanged<T>(this Component listener, ValueAttribute<T>? attribute, Action<T> react)
    {
        if (attribute is not null)
        {
            listener.WhileEnabled(
                attribute, react, static (on, h) => on.OnValueChanged += h, static (on, h) => on.OnValueChanged -= h);
        }
    }

    /// <summary>A holder-event callback that reacts to one kind of marker and lets everything else pass.</summary>
    public static Action<ITag, IAttribute> OnlyEffect<T>(Action react)
        where T : IAttribute => react.CallForEffect<T>;

    private static void CallForEffect<T>(this Action react, ITag tag, IAttribute attribute)
    {
        if (attribute is T && tag is EffectsTag)
        {
            react();
        }
    }
}
