using Redoubt.Engine.Animation.Posing;

namespace Redoubt.Engine.Animation;

/// <summary>Plays one clip when asked to. The last pose stays when it ends, and switching the player off stops it.</summary>
public sealed class ClipPlayer : Animated
{
    [Authored] private Clip _clip = null!;
    [Authored] private bool _playWhenEnabled;

    private (Rig Rig, BoundClip Clip)? _binding;
    private Playhead _playhead;

    // The time within the clip that the first half of a step came to, while it was playing.
    private float? _shownAt;

    /// <summary>True until the clip has ended; a loop plays until it is stopped.</summary>
    public bool IsPlaying { get; private set; }

    private (Rig Rig, BoundClip Clip) Binding => _binding ??= Bind();

    /// <summary>
    /// Shows the clip's first pose at once and plays on from there. On an object that is switched off it does nothing.
    /// </summary>
    public void Play()
    {
        if (IsEnabled && SceneObject.IsActive)
        {
            (IsPlaying, _shownAt) = (true, null);
            _playhead = new Playhead(0);
            Binding.Rig.Show(Binding.Clip, 0);
        }
    }

    public void Stop() => IsPlaying = false;

    /// <summary>Stops, and shows the clip's last pose without making its calls.</summary>
    public void SkipToEnd()
    {
        (IsPlaying, _shownAt) = (false, null);
        Binding.Rig.Show(Binding.Clip, _clip.Length);
    }

    private protected override void Advance(float seconds, List<Action> dueCalls)
    {
        _shownAt = null;
        if (IsPlaying)
        {
            Binding.Clip.CollectEvents(_playhead.Advance(seconds), _playhead.Time, dueCalls);
            IsPlaying = _clip.Loop || !_playhead.HasReached(_clip.Length);
            _shownAt = IsPlaying ? _clip.TimeAfter(_playhead.Time) : _clip.Length;
        }
    }

    private protected override void ShowPose()
    {
        if (_shownAt is { } time)
        {
            Binding.Rig.Show(Binding.Clip, time);
        }
    }

    protected override void HandleCreated() => _binding ??= Bind();

    protected override void HandleEnabled()
    {
        base.HandleEnabled();
        if (_playWhenEnabled)
        {
            Play();
        }
    }

    protected override void HandleDisabled() => Stop();

    private (Rig, BoundClip) Bind()
    {
        var rig = new Rig(Transform);
        return (rig, rig.Bind(_clip));
    }
}
