namespace Redoubt.Engine.Animation.Posing;

/// <summary>The channels of one object tree that its clips key. A pose is one value for each, in this order.</summary>
internal sealed class Rig(Transform root)
{
    /// <summary>The part name that stands for the animated object itself.</summary>
    private const string Self = ".";

    private RigChannel[] _channels = [];

    // Kept beside the channels, one entry each, so that clearing, blending and showing a pose read contiguous memory
    // and touch a channel only to write it.
    private PoseSlot[] _rest = [];
    private RigChannel.Kind[] _kinds = [];
    private Transform[] _parts = [];

    // The last pose held a clip's value here, which has to be taken back when no clip keys it any more.
    private bool[] _isDisturbed = [];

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

    public void Clear(Span<PoseSlot> pose) => _rest.CopyTo(pose);

    /// <summary>Moves a pose toward another by the weight.</summary>
    public void Blend(Span<PoseSlot> pose, ReadOnlySpan<PoseSlot> other, float weight)
    {
        for (var i = 0; i < pose.Length; i++)
        {
            if (pose[i].IsKeyed || other[i].IsKeyed)
            {
                var (from, to) = (pose[i].Value, other[i].Value);
                to = _kinds[i] == RigChannel.Kind.Rotation && Vector4.Dot(from, to) < 0 ? -to : to;
                pose[i] = new PoseSlot(Vector4.Lerp(from, to, weight), IsKeyed: true);
            }
        }
    }

    /// <summary>
    /// Shows a pose. What no clip keys goes back to rest once, and is then free for code to set. A part's own pose is
    /// written straight to it, and only what else is keyed goes through its channel.
    /// </summary>
    public void Apply(ReadOnlySpan<PoseSlot> pose)
    {
        for (var i = 0; i < pose.Length; i++)
        {
            if (!pose[i].IsKeyed && !_isDisturbed[i])
            {
                continue;
            }

            var value = pose[i].Value;
            _isDisturbed[i] = pose[i].IsKeyed;
            switch (_kinds[i])
            {
                case RigChannel.Kind.Rotation:
                    _parts[i].LocalRotation = Vector4.Normalize(value).AsQuaternion();
                    break;
                case RigChannel.Kind.Position:
                    _parts[i].LocalPosition = value.AsVector3();
                    break;
                case RigChannel.Kind.Scale:
                    _parts[i].LocalScale = value.AsVector3();
                    break;
                default:
                    _channels[i].Write(value);
                    break;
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

        var channel = new RigChannel(part, property);
        _channels = [.. _channels, channel];
        _rest = [.. _rest, new PoseSlot(channel.Rest, IsKeyed: false)];
        _kinds = [.. _kinds, channel.PropertyKind];
        _parts = [.. _parts, part];
        _isDisturbed = [.. _isDisturbed, false];
        return Size - 1;
    }
}
