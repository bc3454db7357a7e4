/*
 * Opens a mono float stream on the default device and lets SDL pull samples from the mixer through
 * Feed. A handle carries the managed mixer through SDL's untyped pointer. If the audio system or
 * the device fails to open, the stream stays null, the reason is logged, and the other calls go on
 * with that null.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Truffeline.Desktop;

/// <summary>Plays a mixer on the default audio device, or does nothing where there is none.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int BlockSamples = 512;

    private readonly SDL_AudioStream* stream;
    /// <summary>
    /// Not readonly, because disposing of the handle changes the struct, and a readonly field would
    /// hand out a copy.
    /// </summary>
    private GCHandle<SoundMixer> mixer;

    public AudioOutput(SoundMixer source)
    {
        SilenceAlsaComplaints();
        mixer = new GCHandle<SoundMixer>(source);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 1, freq = SoundMixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            var handle = GCHandle<SoundMixer>.ToIntPtr(mixer);
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, handle);
        }

        if (stream is null)
        {
            Log.Info($"Playing without sound: {SDL_GetError()}");
        }

        // SDL opens a device stream paused, so without this nothing would play.
        Resume();
    }

    // SDL refuses a missing stream harmlessly.
    public void Pause() => SDL_PauseAudioStreamDevice(stream);

    public void Resume() => SDL_ResumeAudioStreamDevice(stream);

    public void Dispose()
    {
        // The stream goes first, so that Feed can no longer be called once the handle it reads is
        // freed.
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        mixer.Dispose();
    }

    // Finding no sound card, ALSA would print a screenful to the terminal.
    private static void SilenceAlsaComplaints()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);
        }

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixer, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        var block = stackalloc float[BlockSamples];
        // Whole blocks of 512 * 4 = 2048 bytes are sent, so a request is rounded up: 5000 bytes
        // take three blocks, 6144 in all, and SDL queues the surplus. A request for zero sends
        // nothing.
        for (; wantedBytes > 0; wantedBytes -= BlockSamples * sizeof(float))
        {
            GCHandle<SoundMixer>.FromIntPtr(mixer).Target.Read(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
