namespace Redoubt.Game.Audio.Cues;

/// <summary>Sounds each time its object appears: a shot, a blast, a panel.</summary>
public sealed class AutoSoundCue : SoundCue
{
    protected override void HandleEnabled() => PlaySound();
}
