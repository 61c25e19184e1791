namespace Redoubt.Game.Core.Attributes;

/// <summary>Short forms for the markers under <see cref="EffectsTag"/>, which drive the whole of combat.</summary>
public static class EffectExtensions
{
    public static bool HasEffect<T>(this IAttributable holder)
        where T : class, IAttribute => holder.Attributes.Find<T>(typeof(EffectsTag)) is not null;

    /// <summary>Does nothing when the marker is there already, so it is free to call on every frame.</summary>
    public static void AddEffect<T>(this IAttributable holder)
        where T : class, IAttribute, new()
    {
        if (holder.Attributes.FindExact(typeof(EffectsTag), typeof(T)) is null)
        {
            holder.Attributes.Put(holder.GetTag<EffectsTag>(), new T());
        }
    }

    public static void RemoveEffect<T>(this IAttributable holder)
        where T : class, IAttribute => holder.RemoveAttribute<EffectsTag, T>();
}
