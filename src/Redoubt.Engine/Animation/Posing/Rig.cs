namespace Redoubt.Engine.Animation.Posing;

/// <summary>The channels of one object tree that its clips key. A pose is one value for each, in this order.</summary>
internal sealed class Rig(Transform root)
{
    /// <summary>The part name that stands for the animated object itself.</summary>
    private const string Self = ".";

    private RigChannel[] _channels = [];

    public int Size => _channels.Length;

    /// <summary>Ties a clip to this tree. With a mask, only the named parts and what lies under them are moved.</summary>
    public BoundClip Bind(Clip clip, string[]? mask = null)
    {
        var masked = mask?.Select(name => FindPart(name, clip)).ToArray();
        var tracks = new List<(Track, int)>();
        foreach (var track in clip.Tracks)
        {
            var part = FindPart(track.Part, clip);
            if (masked?.Any(part.IsWithin) ?? true)
            {
                tracks.Add((track, IndexOf(part, track.Property)));
            }
        }

        return new BoundClip(clip, [.. tracks], root);
    }

    public void Clear(Span<PoseSlot> pose)
    {
        for (var i = 0; i < pose.Length; i++)
        {
            pose[i] = new PoseSlot(_channels[i].Rest, IsKeyed: false);
        }
    }

    /// <summary>Moves a pose toward another by the weight.</summary>
    public void Blend(Span<PoseSlot> pose, ReadOnlySpan<PoseSlot> other, float weight)
    {
        for (var i = 0; i < pose.Length; i++)
        {
            if (pose[i].IsKeyed || other[i].IsKeyed)
            {
                pose[i] = new PoseSlot(_channels[i].Blend(pose[i].Value, other[i].Value, weight), IsKeyed: true);
            }
        }
    }

    /// <summary>Shows a pose. What no clip keys goes back to rest once, and is then free for code to set.</summary>
    public void Apply(ReadOnlySpan<PoseSlot> pose)
    {
        for (var i = 0; i < pose.Length; i++)
        {
            var channel = _channels[i];
            if (pose[i].IsKeyed || channel.IsDisturbed)
            {
                channel.IsDisturbed = pose[i].IsKeyed;
                channel.Write(pose[i].Value);
            }
        }
    }

    /// <summary>Shows one clip alone at a time within it.</summary>
    public void Show(BoundClip clip, float time)
    {
        Span<PoseSlot> pose = stackalloc PoseSlot[Size];
        Clear(pose);
        clip.Sample(time, pose);
        Apply(pose);
    }

    private Transform FindPart(string path, Clip clip) => path == Self ? root : path.Split('/').Aggregate(
        root,
        (parent, name) => parent.Find(name) ?? throw new ContentException($"{root} has no part '{path}' for the clip {clip}"));

    private int IndexOf(Transform part, string property)
    {
        var index = Array.FindIndex(_channels, channel => channel.Part == part && channel.Property == property);
        if (index >= 0)
        {
            return index;
        }

        _channels = [.. _channels, new RigChannel(part, property)];
        return Size - 1;
    }
}
