namespace Redoubt.Game.Audio.Players;

/// <summary>Plays its sound each time it is enabled.</summary>
public sealed class AutoSingleAudioPlayer : SingleAudioPlayer
{
    protected override void HandleEnabled() => Play().Forget();
}
