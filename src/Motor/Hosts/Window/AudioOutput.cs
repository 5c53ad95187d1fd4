/*
 * Opens a playback stream on the default device and lets SDL pull sound from the static Mixer
 * through a callback. The constructor opens the stream, tells the Mixer whether there is an
 * output, and starts playback. From then on SDL calls Fill whenever the stream needs data, outside
 * the caller's control flow. A null stream stands for silence, which pausing checks for.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Motor;

/// <summary>Feeds the mixer to the default sound device. Without a device the game is silent.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int ChunkSamples = 1024 * Mixer.Channels;

    /// <summary>
    /// Null when there is no sound system or the device failed to open.
    /// </summary>
    private readonly SDL_AudioStream* _stream;

    public AudioOutput()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = Mixer.Channels,
            freq = Mixer.SampleRate,
        };
        if (HasSoundSystem && SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, 0);
        Mixer.HasOutput = _stream is not null;
        if (_stream is null)
            Log.Info("There is no sound device; the game will be silent.");
        // SDL opens a device stream paused, so without this Fill would not be asked for sound.
        SetPaused(false);
    }

    // Probing a Linux machine that has neither a card nor a sound server fills the terminal with complaints.
    private static bool HasSoundSystem =>
        !OperatingSystem.IsLinux()
        || Directory.Exists("/dev/snd")
        || new[] { "XDG_RUNTIME_DIR", "PULSE_SERVER", "SDL_AUDIO_DRIVER" }.Any(name =>
            Environment.GetEnvironmentVariable(name) is not null
        );

    public void SetPaused(bool paused)
    {
        if (_stream is not null)
            _ = paused ? SDL_PauseAudioStreamDevice(_stream) : SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        // The stream owns the device it was opened with, so this closes both and ends the
        // callbacks.
        SDL_DestroyAudioStream(_stream);
        Mixer.HasOutput = false;
    }

    /// <summary>
    /// SDL calls this through a C function pointer, so it must be static, and no exception may
    /// escape it.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint unused, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        var chunk = stackalloc float[ChunkSamples];
        // Rounds down to whole frames, so channels stay aligned. With two channels, 20004 bytes
        // are 5001 floats, cut to 5000 and put as 2048, 2048 and 904.
        for (var left = bytesNeeded / sizeof(float) / Mixer.Channels * Mixer.Channels; left > 0; left -= ChunkSamples)
        {
            var count = Math.Min(left, ChunkSamples);
            Mixer.Read(new Span<float>(chunk, count));
            SDL_PutAudioStreamData(stream, (nint)chunk, count * sizeof(float));
        }
    }
}
