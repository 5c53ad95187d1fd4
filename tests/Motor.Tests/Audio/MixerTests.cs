/*
 * Checks the mixer with and without an output. Without one, voices merely run out by the engine's
 * clock; with one, Steady loads a clip of constant level and Read pulls the mixed samples into a
 * buffer, as a device would. A constant level makes clipping, fades and gaps visible in the
 * numbers.
 */
namespace Motor.Tests;

public sealed class MixerTests : EngineTest
{
    [Fact]
    public void WithoutADeviceSoundsEndOnTimeAndNothingIsSynthesised()
    {
        // The sample factory throws, so any attempt to make sound data without a device would
        // show.
        var clip = new AudioClip("Ding", 0.5f, 1, () => throw new InvalidOperationException("synthesised"));
        Mixer.PlayEffect(clip);
        Host.Run(0.4);
        Assert.True(Mixer.IsPlaying(clip));
        Host.Run(0.2);
        Assert.False(Mixer.IsPlaying(clip));
        Assert.Empty(Errors);
    }

    [Fact]
    public void LoudVoicesDoNotClipAndAStopDoesNotClick()
    {
        var clip = Steady(0.6f);
        // Three voices at 0.6 add up to 1.8, which must be brought below 1 but stay loud.
        for (var i = 0; i < 3; i++)
            Mixer.PlayEffect(clip);
        var playing = Read(0.1f);
        Mixer.Stop(AudioChannel.Effects);
        var stopping = Read(0.1f);

        Assert.InRange(playing.Max(), 0.8f, 1f);
        Assert.Equal(0, stopping[^1]);
        // Pairs each sample with the one before it, beginning with the last one played. The level
        // may only fall, by at most 0.01 at a time.
        Assert.All(
            stopping.Zip(stopping.Prepend(playing[^1])),
            pair => Assert.InRange(pair.Second - pair.First, 0, 0.01f)
        );
    }

    [Fact]
    public void MusicLoopsAndIsHeldWhilePaused()
    {
        Mixer.PlayMusic(Steady(0.5f));
        // The clip lasts one second, so 2.5 seconds of reading cross its end twice.
        Assert.Equal(0.5f, Read(2.5f)[^1], 0.001f);
        Mixer.Pause(0.1f);
        Assert.Equal(0, Read(0.2f)[^1]);
        Mixer.Resume(0.1f);
        Assert.Equal(0.5f, Read(0.2f)[^1], 0.001f);
    }

    private static float[] Read(float seconds)
    {
        // The cast comes before the multiplication by Channels, so the buffer holds whole frames.
        var buffer = new float[(int)(seconds * Mixer.SampleRate) * Mixer.Channels];
        Mixer.Read(buffer);
        return buffer;
    }

    private AudioClip Steady(float level)
    {
        // Must be set before the preload, as the mixer makes no samples without an output.
        Mixer.HasOutput = true;
        var clip = new AudioClip("Steady", 1, 1, () => [.. Enumerable.Repeat(level, Mixer.SampleRate)]);
        var loading = Mixer.Preload([clip]);
        Host.RunUntil(() => loading.IsCompleted);
        return clip;
    }
}
