/*
 * Hands the authored configuration to AudioManager's constructor by parameter name, so renaming
 * "audioConfig" there means changing it here.
 */
using Redoubt.Engine.Injection;

namespace Redoubt.Game.Audio;

/// <summary>Registers the audio configuration's manager.</summary>
public sealed class AudioManagerInstaller : IInstaller
{
    [Authored] private AudioConfig _audioConfig = null!;

    public void Install(ServiceRegistry registry) =>
        registry.AddEntryPoint<AudioManager>().WithParameter("audioConfig", _audioConfig);
}
