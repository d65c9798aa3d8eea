using System.Buffers;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>Plays the engine's mix on the default device, which pulls it on a thread of its own.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private readonly SDL_AudioStream* _stream;
    private readonly GCHandle<AudioOutput> _output;

    private SoundDevice(SDL_AudioStream* stream)
    {
        _stream = stream;
        _output = new GCHandle<AudioOutput>(AudioOutput.Open());
        SDL_SetAudioStreamGetCallback(_stream, &Fill, GCHandle<AudioOutput>.ToIntPtr(_output));
        SDL_ResumeAudioStreamDevice(_stream);
    }

    /// <summary>Null when there is no device; the game then plays silently.</summary>
    public static SoundDevice? Open()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 1,
            freq = AudioClip.SampleRate,
        };
        QuietenAlsa();
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
            : null;
        if (stream is not null)
            return new SoundDevice(stream);
        Log.Info($"Playing without sound: {SDL_GetError()}");
        return null;
    }

    // ALSA writes every failed probe to the terminal; a machine without sound gets one line in the log instead.
    private static void QuietenAlsa()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            (
                (delegate* unmanaged[Cdecl]<
                    delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>,
                    int>)setHandler
            )(&IgnoreAlsaError);
    }

    // The handler is variadic in C; the arguments after the format are not read, which the calling convention allows.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsaError(byte* file, int line, byte* function, int error, byte* format) { }

    public void SetPaused(bool paused) =>
        _ = paused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _output.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint output, SDL_AudioStream* stream, int neededBytes, int totalBytes)
    {
        var count = neededBytes / sizeof(float);
        var samples = ArrayPool<float>.Shared.Rent(count);
        GCHandle<AudioOutput>.FromIntPtr(output).Target.Read(samples.AsSpan(0, count));
        fixed (float* first = samples)
            SDL_PutAudioStreamData(stream, (nint)first, count * sizeof(float));
        ArrayPool<float>.Shared.Return(samples);
    }
}
