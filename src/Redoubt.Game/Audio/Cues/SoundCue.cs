using Redoubt.Engine.Audio;

namespace Redoubt.Game.Audio.Cues;

/// <summary>
/// Sounds an event. Unlike a player's, its sound rings out when its object is hidden or pooled, and a crowd of cues
/// for one sound is thinned out. A cue for a playlist picks one of its sounds at random.
/// </summary>
/// <remarks>It needs no service, so a template that sounds still works in any world that has the content.</remarks>
public class SoundCue : Component
{
    [Authored(Shorthand = true)] private string _key = null!;
    [Authored] private CatalogReference<AudioConfig> _config = new("config/audio");

    private (SingleAudioData Sound, AudioClip Clip)[] _choices = [];

    /// <summary>For authored callbacks and animation events.</summary>
    public void PlaySound()
    {
        if (_choices.Length > 0)
        {
            var (sound, clip) = _choices[World.CosmeticRandom.Range(0, _choices.Length)];
            World.Audio.PlayOnce(clip, sound.Volume, sound.DrawPitch(World.CosmeticRandom));
        }
    }

    protected override void HandleCreated()
    {
        var config = World.Catalog.Load<AudioConfig>(_config.Address);
        var keys = (config.GetAudioData(_key) as PlaylistAudioData)?.Keys ?? [_key];
        _choices = [.. keys.Select(config.Require<SingleAudioData>).Select(sound => (sound, ClipOf(sound)))];
    }

    /// <summary>What the cue listens to, on its own object or the closest one above it.</summary>
    protected T Nearest<T>()
        where T : class => SceneObject.GetComponentInParents<T>()
            ?? throw new InvalidOperationException($"{this} finds no {typeof(T).Name} to listen to.");

    private AudioClip ClipOf(SingleAudioData sound) =>
        World.Catalog.Load<AudioClip>(sound.AudioClipContract.CatalogReference.Address);
}
