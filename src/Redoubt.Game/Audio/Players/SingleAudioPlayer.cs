/*
 * Loads the entry and its clip on the first Play, keeps both, and runs the fades beside the
 * playback. IsPlayed steers it all: PlayThrough sets it, Stop clears it, and each fade gives up
 * once the flag no longer has the value it expects.
 */
using Redoubt.Engine.Audio;

namespace Redoubt.Game.Audio.Players;

/// <summary>Plays one sound, with its fades. Playing it again restarts it.</summary>
public class SingleAudioPlayer : AudioPlayer
{
    private SingleAudioData? _singleAudioData;
    private AudioClip? _audioClip;

    public override async Flow Play()
    {
        var sound = _singleAudioData ??= AudioManager.Require<SingleAudioData>(Key);
        _audioClip ??= await AssetsManager.GetAsset(sound.AudioClipContract);

        (Source.Clip, Source.Volume, Source.Loop) = (_audioClip, sound.Volume, sound.Loop);
        Source.Pitch = sound.DrawPitch(World.CosmeticRandom);
        // Has to come before FadeIn, whose loop runs only while IsPlayed is true.
        var playback = PlayThrough();
        if (sound.FadeInTime > 0)
        {
            FadeIn(sound).Forget();
        }

        await playback;
        IsPlayed = false;
    }

    public override async Flow Stop()
    {
        if (!IsPlayed)
        {
            return;
        }

        // Cleared before the fade-out: this ends a fade-in under way and lets the fade-out's loop
        // run.
        IsPlayed = false;
        if (_singleAudioData!.FadeOutTime > 0)
        {
            await FadeOut(_singleAudioData);
        }

        // A playback that began during the fade has taken the source over.
        if (!IsPlayed)
        {
            Source.Stop();
        }
    }

    protected override void HandleDestroyed()
    {
        if (_singleAudioData is { Reusable: false })
        {
            AssetsManager.RevokeAsset(_singleAudioData.AudioClipContract);
        }
    }

    private async Flow FadeIn(SingleAudioData sound)
    {
        await Fade(sound.Volume, sound.FadeInCurve, sound.FadeInTime, whilePlayed: true);
        Source.Volume = sound.Volume;
    }

    private async Flow FadeOut(SingleAudioData sound)
    {
        await Fade(sound.Volume, sound.FadeOutCurve, sound.FadeOutTime, whilePlayed: false);
        // A playback begun during the fade has set its own volume, which a zero would silence.
        if (!IsPlayed)
        {
            Source.Volume = 0;
        }
    }

    private async Flow Fade(float volume, Curve shape, float seconds, bool whilePlayed)
    {
        for (var elapsed = 0f; elapsed < seconds && IsPlayed == whilePlayed;)
        {
            // With volume 0.8, a two-second fade and a straight curve from 0 to 1, half a second
            // in gives 0.8 * 0.25 = 0.2.
            Source.Volume = volume * shape.Evaluate(elapsed / seconds);
            elapsed += Clock.DeltaTime;
            await Wait.NextFrame();
        }
    }
}
