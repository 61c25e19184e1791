using Redoubt.Game.Core.Utilities;

namespace Redoubt.Game.Audio.Players;

/// <summary>Plays a playlist, one track for each <see cref="Play"/>, without fades.</summary>
public class PlaylistAudioPlayer : AudioPlayer
{
    private PlaylistAudioData? _playlistAudioData;
    private int[] _keysOrder = [];
    private int _orderIndex = -1;
    private string? _lastAudioKey;

    // Tells a waiting Play that it was stopped, even if another has begun since.
    private int _stops;

    /// <summary>Plays the next track, and goes on if the playlist says so. While a track plays it does nothing.</summary>
    public override async Flow Play()
    {
        var playlist = _playlistAudioData ??= Arrange(AudioManager.Require<PlaylistAudioData>(Key));
        if (IsPlayed || !UpdateOrderIndex(playlist))
        {
            return;
        }

        var stops = _stops;
        var key = playlist.Keys[_keysOrder[_orderIndex]];
        var track = AudioManager.Require<SingleAudioData>(key);
        if (key != _lastAudioKey)
        {
            _lastAudioKey = key;
            await ConfigureAudioSource(track);
        }

        if (stops == _stops)
        {
            Source.Pitch = track.DrawPitch(World.CosmeticRandom);
            await PlayThrough();
        }

        if (stops == _stops)
        {
            IsPlayed = false;
            if (playlist.AutoPlayNext)
            {
                Play().Forget();
            }
        }
    }

    /// <summary>Ends the track and the automatic advance.</summary>
    public override Flow Stop()
    {
        _stops++;
        if (IsPlayed)
        {
            Source.Stop();
            IsPlayed = false;
        }

        return Flow.Completed;
    }

    private PlaylistAudioData Arrange(PlaylistAudioData playlist)
    {
        _keysOrder = playlist.RandomSequence
            ? ExtensionMethods.GenerateShuffledNumsArray(playlist.Keys.Length, World.CosmeticRandom)
            : ExtensionMethods.GenerateNumsArray(playlist.Keys.Length);
        return playlist;
    }

    private bool UpdateOrderIndex(PlaylistAudioData playlist)
    {
        if (++_orderIndex >= _keysOrder.Length && playlist.Loop)
        {
            _orderIndex = 0;
            Arrange(playlist);
        }

        return _orderIndex < _keysOrder.Length;
    }

    private async Flow ConfigureAudioSource(SingleAudioData track)
    {
        Source.Clip = await AssetsManager.GetAsset(track.AudioClipContract);
        (Source.Volume, Source.Loop) = (track.Volume, track.Loop);

        // Revoking only makes the catalog forget the clip. The source keeps its own reference.
        if (!track.Reusable)
        {
            AssetsManager.RevokeAsset(track.AudioClipContract);
        }
    }
}
