using Redoubt.Engine.Injection;
using Redoubt.Game.Core.Assets;

namespace Redoubt.Game.Audio.Cues;

/// <summary>
/// Sounds an event. Unlike a player's, its sound rings out when its object is hidden or pooled, and a crowd of cues
/// for one sound is thinned out. A cue for a playlist picks one of its sounds at random.
/// </summary>
public class SoundCue : Component
{
    [Authored(Shorthand = true)] private string _key = null!;

    private AudioManager _audioManager = null!;
    private AssetsManager _assetsManager = null!;

    [Inject]
    public void Construct(AudioManager audioManager, AssetsManager assetsManager)
    {
        _audioManager = audioManager;
        _assetsManager = assetsManager;
    }

    /// <summary>For authored callbacks and animation events.</summary>
    public void PlaySound() => Sound().Forget();

    private async Flow Sound()
    {
        var random = World.CosmeticRandom;
        var key = _audioManager.GetAudioData(_key) is PlaylistAudioData { Keys: [_, ..] choices }
            ? choices[random.Range(0, choices.Length)]
            : _key;
        var sound = _audioManager.Require<SingleAudioData>(key);
        if (await _assetsManager.GetAsset(sound.AudioClipContract) is { } clip)
        {
            World.Audio.PlayOnce(clip, sound.Volume, sound.DrawPitch(random));
        }
    }
}
