namespace Redoubt.Game.Audio.Players;

/// <summary>Starts the next track of its playlist each time it is enabled.</summary>
public sealed class AutoPlaylistAudioPlayer : PlaylistAudioPlayer
{
    protected override void HandleEnabled() => Play().Forget();
}
