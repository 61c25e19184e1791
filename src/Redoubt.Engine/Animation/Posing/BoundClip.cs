using System.Reflection;

namespace Redoubt.Engine.Animation.Posing;

/// <summary>A clip tied to one rig: its tracks know their channels, and its events their receivers.</summary>
internal sealed class BoundClip(Clip clip, (Track Track, int Channel)[] tracks, Transform root)
{
    private const BindingFlags Callable = BindingFlags.Instance | BindingFlags.Public;

    private readonly Action?[] _calls = new Action?[clip.Events.Length];

    public Clip Clip => clip;

    public void Sample(float time, Span<PoseSlot> pose)
    {
        foreach (var (track, channel) in tracks)
        {
            pose[channel] = new PoseSlot(track.Sample(time), IsKeyed: true);
        }
    }

    /// <summary>
    /// Queues every event after one playing time and up to another, through as many loops as lie between.
    /// They are queued and not called, since a receiver may well restart or switch off what is playing.
    /// </summary>
    public void CollectEvents(double after, double upTo, List<Action> calls)
    {
        if (_calls.Length == 0)
        {
            return;
        }

        // A pass to spare on each side: rounding may put an event that lies on the loop's seam on either side of it.
        var firstPass = clip.Loop ? Math.Max((long)(after / clip.Length) - 1, 0) : 0;
        var lastPass = clip.Loop ? (long)(upTo / clip.Length) + 1 : 0;
        for (var pass = firstPass; pass <= lastPass; pass++)
        {
            for (var i = 0; i < _calls.Length; i++)
            {
                var time = (pass * (double)clip.Length) + clip.Events[i].At - Clock.Tolerance;
                if (time > after && time <= upTo)
                {
                    calls.Add(_calls[i] ??= FindReceiver(clip.Events[i]));
                }
            }
        }
    }

    private static Action? AsCall(MethodInfo method, Component receiver, ClipEvent clipEvent) => method.GetParameters() switch
    {
        [] => method.CreateDelegate<Action>(receiver),
        [var only] when only.ParameterType == typeof(ClipEvent) => With(method, receiver, clipEvent),
        [var only] when only.ParameterType == typeof(string) => With(method, receiver, clipEvent.Text),
        [var only] when only.ParameterType == typeof(int) => With(method, receiver, clipEvent.Index),
        _ => null,
    };

    private static Action With<T>(MethodInfo method, Component receiver, T argument)
    {
        var call = method.CreateDelegate<Action<T>>(receiver);
        return () => call(argument);
    }

    private Action FindReceiver(ClipEvent clipEvent)
    {
        for (var owner = root; owner is not null; owner = owner.Parent)
        {
            var calls = from component in owner.SceneObject.Components
                        from MethodInfo method in component.GetType().GetMember(clipEvent.Call, MemberTypes.Method, Callable)
                        where method.ReturnType == typeof(void)
                        select AsCall(method, component, clipEvent);
            if (Delegate.Combine([.. calls]) is Action all)
            {
                return all;
            }
        }

        return clipEvent.Optional
            ? static () => { }
        : () => throw new ContentException($"nothing on or above {root} has a method '{clipEvent.Call}' for the clip {clip}");
    }
}
