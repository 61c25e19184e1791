using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Redoubt.Engine.Audio;
using Redoubt.Engine.Audio.Mixing;
using SDL;
using static SDL.SDL3;

namespace Redoubt.Desktop.Sound;

/// <summary>Plays a world's voices on the default sound device.</summary>
public sealed unsafe class Speaker : IDisposable
{
    /// <summary>Samples mixed at a time.</summary>
    private const int BlockLength = 512;

    private readonly AudioSystem _audio;
    private readonly Mixer _mixer = new();
    private readonly SDL_AudioStream* _stream;
    private readonly bool _isAudioStarted;
    private GCHandle<Mixer> _mixerHandle;

    /// <summary>Without a device it says so in the log, once, and stays silent.</summary>
    public Speaker(World world)
    {
        _audio = world.Audio;
        _mixerHandle = new GCHandle<Mixer>(_mixer);
        SilenceAlsa();
        _isAudioStarted = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        if (_isAudioStarted)
        {
            var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = Mixer.SampleRate };
            _stream = SDL_OpenAudioDeviceStream(
                SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Refill, GCHandle<Mixer>.ToIntPtr(_mixerHandle));
        }

        if (_stream == null)
        {
            world.Log.Info($"There is no sound device, so the game runs silently ({SDL_GetError()}).");
            return;
        }

        SDL_ResumeAudioStreamDevice(_stream);
    }

    /// <summary>Holds the sound while the world stands still, so that the two stay together.</summary>
    public bool IsPaused
    {
        get;
        set
        {
            if (value != field && _stream != null)
            {
                _ = value ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);
            }

            field = value;
        }
    }

    /// <summary>Takes over what the frame changed.</summary>
    public void Follow()
    {
        if (_stream != null)
        {
            _mixer.Follow(_audio.Voices);
        }
    }

    public void Dispose()
    {
        // This waits for a refill that is under way, and none follows it.
        if (_stream != null)
        {
            SDL_DestroyAudioStream(_stream);
        }

        // Also when no device opened: the subsystem was started all the same.
        if (_isAudioStarted)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        }

        _mixerHandle.Dispose();
        _mixer.Dispose();
    }

    // Where there is no sound card, ALSA fills standard error with every device that it failed to find.
    private static void SilenceAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore()
        {
        }
    }

    // Runs on the device's thread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Refill(nint mixerHandle, SDL_AudioStream* stream, int missingBytes, int totalBytes)
    {
        var mixer = GCHandle<Mixer>.FromIntPtr(mixerHandle).Target;
        var block = stackalloc float[BlockLength];
        for (; missingBytes > 0; missingBytes -= BlockLength * sizeof(float))
        {
            mixer.Mix(new Span<float>(block, BlockLength));
            SDL_PutAudioStreamData(stream, (nint)block, BlockLength * sizeof(float));
        }
    }
}
