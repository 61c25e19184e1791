using Redoubt.Engine.Audio;
using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Assets;

namespace Redoubt.Game.Audio.Players;

/// <summary>Plays one entry of the audio configuration on a source, and stops when it is disabled.</summary>
public abstract class AudioPlayer : Component
{
    [Authored] private AudioSource? _audioSource;

    [Authored(Shorthand = true)]
    protected string Key { get; private set; } = null!;

    /// <summary>The authored source, or else one of its own.</summary>
    protected AudioSource Source => _audioSource ??= SceneObject.AddComponent<AudioSource>();

    protected AudioManager AudioManager { get; private set; } = null!;

    protected AssetsManager AssetsManager { get; private set; } = null!;

    /// <summary>True from the start of a playback to its end or its stop, pauses included.</summary>
    protected bool IsPlayed { get; set; }

    protected bool IsPaused { get; set; }

    [Inject]
    public void Construct(AudioManager audioManager, AssetsManager assetsManager)
    {
        AudioManager = audioManager;
        AssetsManager = assetsManager;
    }

    /// <summary>Ends when the playback has.</summary>
    public abstract Flow Play();

    public abstract Flow Stop();

    public void Pause()
    {
        if (Source.IsPlaying)
        {
            Source.Pause();
            IsPaused = true;
        }
    }

    public void Resume()
    {
        if (IsPaused && IsPlayed)
        {
            Source.Play();
            IsPaused = false;
        }
    }

    public void Mute() => Source.Mute = true;

    public void Unmute() => Source.Mute = false;

    protected override void HandleDisabled() => Stop().Forget();

    /// <summary>Starts the source's clip from its beginning, and waits out the playback and its pauses.</summary>
    protected Wait PlayThrough()
    {
        (IsPlayed, IsPaused) = (true, false);
        Source.Stop();
        Source.Play();
        return Wait.While(() => Source.Exists() && (Source.IsPlaying || (IsPlayed && IsPaused)));
    }
}
