/*
 * Checks the sound bank, the audio controller and what hangs on its sounds: timeline markers,
 * haptics and button clicks. The controller is registered with the locator before each test, so
 * presses and markers play through it, and a sound listener collects the ids in order. The music
 * level test pulls samples out of the mixer by hand with Read, so its position in the track
 * depends on how much has been read. RecordingDevice takes the place of a phone's vibration motor
 * and writes down the steps it is given.
 */
using Motor;

namespace LexmoorSolitaire.Tests;

public sealed class AudioTests : AppTest
{
    /// <summary>
    /// A field initializer runs before the base constructor, while the registration below runs
    /// after it.
    /// </summary>
    private readonly LxAudioToolkitController _audio = LxAudioToolkitController.Create();

    public AudioTests() => LxAudioLocator.RegisterProvider(_audio);

    [Fact]
    public void EveryIdHasARecipeThatIsAudibleAndNeitherClipsNorClicks()
    {
        var bank = LxAudioProvider.LoadBank();
        string[] effects = [.. Enum.GetNames<LxSoundId>().Except([nameof(LxSoundId.None)])];
        // Comparing sorted names catches a missing clip, a clip without an id and a name used
        // twice.
        Assert.Equal(effects.Concat(Enum.GetNames<LxMusicId>()).Order(), bank.Clips.Select(clip => clip.Name).Order());

        Parallel.ForEach(
            bank.Clips,
            clip =>
            {
                var samples = bank.Render(clip.Name);
                var isMusic = !effects.Contains(clip.Name);
                Assert.True(samples.Max(MathF.Abs) is > 0.05f and < 0.71f, $"{clip.Name} has the wrong level.");
                Assert.True(isMusic ? clip.Duration >= 30 : clip.Duration < 3, $"{clip.Name} has the wrong length.");
                // Music loops, so its end has to meet its start; the second sample from the end
                // belongs to the same channel as the first when two channels alternate. An effect
                // must begin and end near silence instead.
                var edge = isMusic ? samples[0] - samples[^2] : MathF.Abs(samples[0]) + MathF.Abs(samples[^1]);
                Assert.True(MathF.Abs(edge) < 0.01f, $"{clip.Name} clicks.");
            }
        );
    }

    [Fact]
    public void MusicAskedForWhileOffStartsWhenItIsSwitchedOn()
    {
        var notices = 0;
        LxAudioSettingsChangedListener listener = () => notices++;
        // Added twice on purpose: the single notice expected below shows that a listener counts
        // once, and that switching on what is already on tells nobody.
        _audio.AddAudioSettingsChangedListener(listener);
        _audio.AddAudioSettingsChangedListener(listener);
        _audio.PlayMusicTrack(LxMusicId.MusicMenu);

        _audio.SetMusicOn(false, notifyListeners: false);
        // Nothing is heard now, but this request replaces the menu track as the one to start when
        // music returns.
        _audio.PlayMusicTrack(LxMusicId.MusicWin);
        Assert.False(_audio.IsPlaying(LxMusicId.MusicMenu) || _audio.IsPlaying(LxMusicId.MusicWin));
        _audio.SetMusicOn(true, notifyListeners: true);
        _audio.SetMusicOn(true, notifyListeners: true);

        Assert.True(_audio.IsPlaying(LxMusicId.MusicWin));
        Assert.Equal(1, notices);
    }

    [Fact]
    public void MusicStartsFromItsBeginningAtFullLevelAndStopsAtOnce()
    {
        var bank = LxAudioProvider.LoadBank();
        var track = bank.Find(nameof(LxMusicId.MusicMenu))!;
        var made = bank.Render(track.Name);
        // The first frame that is not zero once cut to 16 bits. Samples of all channels lie in one
        // array, so the index is divided by their number.
        var firstSound = Array.FindIndex(made, sample => (short)(sample * short.MaxValue) != 0) / track.Channels;
        Mixer.HasOutput = true;
        _audio.PlayMusicTrack(LxMusicId.MusicMenu);
        // The loop is made on first play, and until then waits at its start.
        var frame = new float[Mixer.Channels];
        // Reads one frame at a time and stops on the first audible one, which leaves the mixer
        // just behind frame firstSound of the track.
        Host.RunUntil(() => Read(frame).Any(sample => sample != 0));
        var heard = Read(new float[Mixer.SampleRate / 5 * Mixer.Channels]);

        // Past the few milliseconds that keep a start from clicking, the mix is the track itself, at its own level.
        var skip = Mixer.SampleRate / 20;
        var loudness = heard.Skip(skip * Mixer.Channels).Sum(MathF.Abs) / Mixer.Channels;
        // Starts one frame after the first sound, plus the skipped twentieth of a second, to cover
        // the same stretch as the mix. Dividing each sum by its own channel count makes the two
        // comparable when the counts differ.
        var own =
            made.Skip((firstSound + 1 + skip) * track.Channels)
                .Take(heard.Length / Mixer.Channels * track.Channels - skip * track.Channels)
                .Sum(MathF.Abs) / track.Channels;
        Assert.Equal(1, loudness / own, 0.02);

        // The id is not that of the track playing, and the music still stops: the last sample of
        // the next fiftieth of a second is zero.
        _audio.StopMusicTrack(LxMusicId.MusicWin);
        Assert.Equal(0, Read(new float[Mixer.SampleRate / 50 * Mixer.Channels])[^1]);
    }

    [Fact]
    public void SwitchingSoundOffStopsEffectsButNotMusic()
    {
        _audio.PlayMusicTrack(LxMusicId.MusicMenu);
        _audio.PlaySfx(LxSoundId.GameWin);
        Assert.True(_audio.IsPlaying(LxSoundId.GameWin));

        _audio.SetSoundOn(false, notifyListeners: true);
        // A sound asked for while sound is off must not start either.
        _audio.PlaySfx(LxSoundId.GameWin);

        Assert.False(_audio.IsPlaying(LxSoundId.GameWin));
        Assert.True(_audio.IsPlaying(LxMusicId.MusicMenu));
    }

    /// <summary>
    /// Enum parsing in .NET would by itself accept a number, a leading space and a list with
    /// commas, so these cases need a stricter match on the name.
    /// </summary>
    [Theory]
    [InlineData("ChestOpen", true)]
    [InlineData("chestopen", false)]
    [InlineData("55", false)]
    [InlineData(" ChestOpen", false)]
    [InlineData("ChestOpen, Popup", false)]
    public void ATimelineMarkerPlaysOnlyASoundNamedExactly(string soundId, bool plays)
    {
        var played = new List<LxSoundId>();
        var warnings = new List<string>();
        void Record(LogMessage message) => warnings.Add(message.Text);
        _audio.AddSoundListener(played.Add);
        Log.Received += Record;
        Stage.Root.Add<LxSoundTimelineMarkerReceiver>().OnMarker(null!, new LxSoundTimelineMarker(0, soundId));
        Log.Received -= Record;

        Assert.Equal(plays ? [LxSoundId.ChestOpen] : [], played);
        Assert.Equal(
            plays ? 0 : 1,
            warnings.Count(line => line.Contains($"[Timeline Marker] Couldn't parse sound id {soundId}!"))
        );
    }

    [Fact]
    public void HapticsFollowEvenMutedSoundsButAtMostFiveTimesASecond()
    {
        var device = new RecordingDevice();
        // The 0.2 seconds become two ramps of 100 ms, and one repeat adds a pause of 300 ms and
        // the same two again.
        var sample = new LxHapticSample("Hint")
        {
            Style = LxHapticSample.PlaybackStyle.Ramps,
            TimesRepeat = 1,
            Duration = 0.2f,
            RepeatPausesDuration = 0.3f,
        };
        // The second sample has the same name; it is reported as an error and the first one stays
        // in use.
        Stage
            .Root.Add(new LxHapticsController(() => true) { Device = device, Samples = [sample, new("Hint")] })
            .Initialize();
        _audio.SetSoundOn(false, notifyListeners: false);

        _audio.PlaySfx(LxSoundId.Popup);
        _audio.PlaySfx(LxSoundId.Hint);
        Host.Run(0.15);
        // Only 0.15 seconds after the last hint, under the fifth of a second that has to lie
        // between two, so it adds no steps. Popup has no sample and adds none either.
        _audio.PlaySfx(LxSoundId.Hint);

        Assert.Equal(["Ramp 100", "Ramp 100", "Pause 300", "Ramp 100", "Ramp 100"], device.Steps);
        Assert.Contains("already added", Assert.Single(Errors));
    }

    /// <summary>
    /// Without soundsItself the button's click comes before the handler's sound. With it the button
    /// is silent, even if the handler plays nothing.
    /// </summary>
    [Theory]
    [InlineData(false, LxSoundId.None, new[] { LxSoundId.ButtonClick })]
    [InlineData(false, LxSoundId.Hint, new[] { LxSoundId.ButtonClick, LxSoundId.Hint })]
    [InlineData(true, LxSoundId.TooltipClicked, new[] { LxSoundId.TooltipClicked })]
    [InlineData(true, LxSoundId.None, new LxSoundId[0])]
    public void AButtonIsQuietWhenItsHandlerPlaysTheSound(bool soundsItself, LxSoundId handlerPlays, LxSoundId[] heard)
    {
        var played = new List<LxSoundId>();
        _audio.AddSoundListener(played.Add);
        var button = new LxButton();
        Stage.Root.AddChild(new Node("Button").With(button));
        var clicks = new ClickBindings();
        clicks.Bind(
            button,
            () =>
            {
                if (handlerPlays != LxSoundId.None)
                    _audio.PlaySfx(handlerPlays);
            },
            soundsItself: soundsItself
        );

        button.Press();
        // The second press shows that the button stays quiet, or keeps clicking, beyond the first.
        button.Press();

        Assert.Equal([.. heard, .. heard], played);
    }

    [Fact]
    public void AButtonQuietenedForOneStateClicksAgainForTheNext()
    {
        var played = new List<LxSoundId>();
        _audio.AddSoundListener(played.Add);
        var button = new LxButton { ClickSoundId = LxSoundId.TooltipClicked };
        Stage.Root.AddChild(new Node("Button").With(button));
        var clicks = new ClickBindings();
        clicks.Bind(button, () => { }, soundsItself: true);
        // Binding again while the button is already quiet must not lose its own sound, which Clear
        // has to bring back.
        clicks.Bind(button, () => { }, soundsItself: true);
        button.Press();

        clicks.Clear();
        button.Press();

        // Only the press after Clear is heard, with the button's own sound and not the default
        // click.
        Assert.Equal([LxSoundId.TooltipClicked], played);
    }

    [Fact]
    public void EveryWeeklyTeamPointsCellSoundsOnceAsAnInfoButton()
    {
        var played = new List<LxSoundId>();
        _audio.AddSoundListener(played.Add);
        var member = new LxTeamMemberCellView(_ => { }, _ => { });
        var team = new LxTeamLeagueCellView();
        var contribution = new LxTeamLeagueContributionCellView();
        foreach (var node in new[] { member.Node, team.Node, contribution.Node })
            Stage.Root.AddChild(node);

        member.PointsContainerButton.Press();
        team.TeamPointsButton.Press();
        contribution.TeamPointsInfoButton.Press();

        Assert.Equal([LxSoundId.TooltipClicked, LxSoundId.TooltipClicked, LxSoundId.TooltipClicked], played);
    }

    /// <summary>
    /// Each call moves the mix on by the buffer's length, so the order and size of reads matter.
    /// </summary>
    private static float[] Read(float[] buffer)
    {
        Mixer.Read(buffer);
        return buffer;
    }

    private sealed class RecordingDevice : IHapticDevice
    {
        public List<string> Steps { get; } = [];
        public bool FeedbackEnabled { get; set; }
        public bool CanVibrate => true;
        public bool CanVaryAmplitude => true;
        public bool HasSystemHaptics => false;

        /// <summary>
        /// The "Raw" prefix would reveal a plain vibration where shaped steps were expected.
        /// </summary>
        public void Vibrate(int milliseconds, float amplitude) => Steps.Add($"Raw {milliseconds}");

        public void Play(IReadOnlyList<HapticStep> shape) =>
            Steps.AddRange(shape.Select(step => $"{step.Kind} {step.Milliseconds}"));
    }
}
