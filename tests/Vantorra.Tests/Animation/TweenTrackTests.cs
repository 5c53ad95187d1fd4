/*
 * Checks the ease function and the timeline's tween tracks against known numbers. A track test
 * binds tracks to a node or component, adds clips with a start and a duration in seconds, wraps
 * the tracks in a player with PlayerOf and jumps to chosen times with Seek, so no frames have to
 * run. Tracks note original values while a playback goes on and Stop gives them back, so the order
 * of the seeks, and what a test changes between them, decides the expected results.
 */
using System.Numerics;
using Motor;

namespace Vantorra.Tests;

public sealed class TweenTrackTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so a case has a host and a
    /// node of its own, and Dispose ends that host afterwards.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly Node _node = new("Wheel");

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// An m of -1 leaves the ease's extra parameter at its default: BackInOut at 0.25 gives
    /// -0.0997, which follows from the usual overshoot of 1.70158 * 1.525. The last three rows put
    /// t outside 0 to 1 and show that it is not clamped: QuadOut at 1.5 is 1.5 * (2 - 1.5) = 0.75.
    /// </summary>
    [Theory]
    [InlineData(VtEaseType.QuadInOut, 0.75f, -1, 0.875f)]
    [InlineData(VtEaseType.BackIn, 0.42f, 1.70158f, -0.1f)]
    [InlineData(VtEaseType.BackIn, 0.5f, 0, 0.125f)]
    [InlineData(VtEaseType.BackInOut, 0.25f, -1, -0.0997f)]
    [InlineData(VtEaseType.ElasticOut, 0.075f, 0.7f, 1.3536f)]
    [InlineData(VtEaseType.ElasticOut, 0.55f, 0.7f, 1)]
    [InlineData(VtEaseType.ElasticOut, 0.011f, 0.995f, 1.6946f)]
    [InlineData(VtEaseType.ElasticIn, 0.85f, 0.7f, -0.3536f)]
    [InlineData(VtEaseType.BounceOut, 1 / 2.75f, -1, 1)]
    [InlineData(VtEaseType.CustomCurve, 0.3f, -1, 0.3f)]
    [InlineData(VtEaseType.BackOut, 1.2f, -1, 1.0897f)]
    [InlineData(VtEaseType.QuadOut, 1.5f, -1, 0.75f)]
    [InlineData(VtEaseType.QuadIn, -0.5f, -1, 0.25f)]
    public void EasesHaveTheirKnownValues(VtEaseType ease, float t, float m, float expected) =>
        Assert.Equal(expected, VtEase.Ease(t, ease, m), 0.001f);

    /// <summary>
    /// The clip takes x from 0 to 10 between seconds 1 and 2. At 2.25 Loop is a quarter into its
    /// next pass (2.5), PingPong a quarter into the way back (7.5), and None leaves the node's own
    /// -7. Before the clip, Loop at 0.25 is 0.75 short of the start, which is again a quarter into
    /// a pass.
    /// </summary>
    [Theory]
    [InlineData(ClipExtrapolation.None, 2.25, -7)]
    [InlineData(ClipExtrapolation.Hold, 2.25, 10)]
    [InlineData(ClipExtrapolation.Loop, 2.25, 2.5f)]
    [InlineData(ClipExtrapolation.PingPong, 2.25, 7.5f)]
    [InlineData(ClipExtrapolation.Hold, 9, 10)]
    [InlineData(ClipExtrapolation.Hold, 0.5, 0)]
    [InlineData(ClipExtrapolation.Loop, 0.25, 2.5f)]
    public void AClipReachesIntoTheGapsAroundIt(ClipExtrapolation mode, double time, float x)
    {
        _node.AnchoredPosition = new Vector2(-7, 0);
        var track = new VtTweenXTrack { DefaultBinding = _node };
        var clip = track.Add(new VtTweenClip(new(0, 10)), start: 1, duration: 1);
        // The rows ask for times on both sides of the clip, so both gaps get the mode.
        clip.PreExtrapolation = clip.PostExtrapolation = mode;

        Seek(PlayerOf(track), time);
        Assert.Equal(x, _node.AnchoredPosition.X, 0.001f);
    }

    [Fact]
    public void OnAClipsEdgeAGapThatNoClipReachesGivesAVectorBackItsValueButKeepsANumbersOrAPointsClipValue()
    {
        var x = new VtTweenXTrack { DefaultBinding = _node };
        x.Add(new VtTweenClip(new(0, 10)), start: 1, duration: 1);
        var scale = new VtTweenScaleTrack { DefaultBinding = _node };
        scale.Add(new VtTweenClip<VtTweenVector3Data>(new(Vector3.Zero, new Vector3(10))), start: 1, duration: 1);
        var marker = _node.AddChild("Marker");
        var point = new VtTweenPositionXYTrack { DefaultBinding = marker };
        point.Add(
            new VtTweenClip<VtTweenPositionXYData>(new(Vector2.Zero, new Vector2(10, 20))),
            start: 1,
            duration: 1
        );
        var player = PlayerOf(x, scale, point);

        // Halfway through the clips the scale is 5, and that is the value it must still have at
        // the next seek.
        Seek(player, 1.5);
        // Second 2 is the clips' end and the gap's beginning at once. The number and the point
        // move on to their end values, 10 and (10, 20), while the vector stays at 5 instead of
        // reaching 10.
        Seek(player, 2);
        Assert.Equal((10, 5), (_node.AnchoredPosition.X, _node.LocalScale.X));
        Assert.Equal(new Vector2(10, 20), marker.AnchoredPosition);
    }

    [Fact]
    public void CrossFadingClipsBlendWithTheValueAtTheStart()
    {
        _node.AnchoredPosition = new Vector2(1000, 0);
        var track = new VtTweenXTrack { DefaultBinding = _node };
        track.Add(new VtTweenClip(new(100, 100)), 0, 2).MixOutDuration = 1;
        track.Add(new VtTweenClip(new(4, 4)), 1, 2).MixInDuration = 1;

        // At 1.75 the first clip has faded to a weight of 0.25 and the second has risen to 0.75.
        // Though these add up to 1, the starting 1000 still counts with 0.75: 750 + 25 + 3 = 778.
        Seek(PlayerOf(track), 1.75);
        Assert.Equal(0.75f * 1000 + 0.25f * 100 + 0.75f * 4, _node.AnchoredPosition.X, 0.001f);
    }

    [Fact]
    public void ATrackBoundLaterWritesOnlyItsAxes()
    {
        _node.LocalAngles = new Vector3(10, 20, 0);
        var track = new VtTweenRotationTrack();
        // Only Z is enabled, so the 10 and 20 on the other axes must survive the tween.
        var data = new VtTweenVector3Data(end: new Vector3(720)) { Enabled = new(X: false, Y: false) };
        track.Add(new VtTweenClip<VtTweenVector3Data>(data), 0, 2);
        var player = PlayerOf(track);

        // Nothing is bound yet, so this evaluation has no node to write to and must simply pass.
        Seek(player, 1);
        player.SetBinding(0, _node);
        // Three quarters of 720 is 540, which is expected as it stands and not reduced to one
        // turn.
        Seek(player, 1.5);
        Assert.Equal(new Vector3(10, 20, 540), _node.LocalAngles);
    }

    [Fact]
    public void SpriteTextColourAndSwitchTracksGiveBackWhatTheyChanged()
    {
        var (image, label, group) = (_node.Add<Image>(), _node.Add<Label>(), _node.Add<Group>());
        var sprites = new VtTweenSetSpriteImageTrack { DefaultBinding = image };
        sprites.Add(new(new VtTweenSpriteData(Sprite.Load("icons/coin"))), 0, 1);
        var colors = new VtTweenTextColorTrack { DefaultBinding = label };
        colors.Add(new(new VtTweenTextColorData { ColorField = TextColorField.OutlineColor }), 0, 3);
        var switches = new VtTweenComponentToggleTrack { DefaultBinding = _node };
        switches.CreateComponentToggleClip(ComponentToggleType.CanvasGroup, false, 1, 1);
        var player = PlayerOf(sprites, colors, switches);

        Seek(player, 0.5);
        // The sprite's clip ended at 1, yet its sprite stays on the image. The switch clip, from 1
        // to 2, now holds the group disabled.
        Seek(player, 1.5);
        Assert.Equal((true, Color.White, false), (image.Sprite is not null, label.OutlineColor, group.Enabled));
        // Only the stop gives the values back, including that of the sprite whose clip ended
        // earlier.
        player.Stop();
        Assert.Equal((false, Color.Black, true), (image.Sprite is not null, label.OutlineColor, group.Enabled));
    }

    [Fact]
    public void ASwitchTrackLooksItsComponentsUpOnceAPlayback()
    {
        var switches = new VtTweenComponentToggleTrack { DefaultBinding = _node };
        switches.CreateComponentToggleClip(ComponentToggleType.CanvasGroup, false, 0, 2);
        switches.CreateComponentToggleClip(ComponentToggleType.RectMask2D, false, 0, 2);
        var mask = _node.Add<Mask>();
        var player = PlayerOf(switches);

        // This seek begins the playback and with it the lookup: it finds the first mask but no
        // group.
        Seek(player, 0.5);
        var group = _node.Add<Group>();
        mask.DestroyNow();
        var laterMask = _node.Add<Mask>();
        // Neither the new group nor the replacement mask was there at the lookup, so both stay
        // enabled although their clips are running.
        Seek(player, 1);
        Assert.Equal((true, true), (group.Enabled, laterMask.Enabled));
        player.Stop();

        // The next playback finds the components that are there now.
        Seek(player, 1);
        Assert.Equal((false, false), (group.Enabled, laterMask.Enabled));
        player.Stop();
        Assert.Equal((true, true), (group.Enabled, laterMask.Enabled));
    }

    [Fact]
    public void AColourThatAnotherFieldsClipAlwaysOverrodeIsGivenBackAtTheStopToo()
    {
        var (red, green) = (new Color(1, 0, 0), new Color(0, 1, 0));
        var label = _node.Add<Label>();
        label.OutlineColor = red;
        var colors = new VtTweenTextColorTrack { DefaultBinding = label };
        // In every frame the glow clip comes last, so the mixed colour goes to the glow and the outline is never written.
        colors.Add(new(new VtTweenTextColorData { ColorField = TextColorField.OutlineColor }), 0, 2);
        colors.Add(new(new VtTweenTextColorData { ColorField = TextColorField.GlowColor }), 0, 2);
        var player = PlayerOf(colors);

        // The outline's clip has begun by now, so its red is noted here, before the test paints it
        // green.
        Seek(player, 0.5);
        label.OutlineColor = green;
        Seek(player, 1);
        Assert.Equal(green, label.OutlineColor);
        // The noted red replaces the test's green even though no frame of the playback wrote the
        // outline.
        player.Stop();
        Assert.Equal(red, label.OutlineColor);
    }

    [Fact]
    public void UnderlayAndGlowAreTwoColoursEachGivenBackAsItWasBeforeItsFirstClip()
    {
        var (red, blue, green) = (new Color(1, 0, 0), new Color(0, 0, 1), new Color(0, 1, 0));
        var label = _node.Add<Label>();
        var colors = new VtTweenTextColorTrack { DefaultBinding = label };
        colors.Add(
            new(
                new()
                {
                    ColorField = TextColorField.UnderlayColor,
                    Start = red,
                    End = red,
                }
            ),
            0,
            1
        );
        colors.Add(
            new(
                new()
                {
                    ColorField = TextColorField.GlowColor,
                    Start = blue,
                    End = blue,
                }
            ),
            2,
            1
        );
        var player = PlayerOf(colors);

        Seek(player, 0.5);
        // Changed after the playback began but before the glow's clip starts at 2. The stop must
        // return this green, which shows that a field's colour is noted when its own first clip
        // begins, not at the start of the playback.
        label.GlowColor = green;
        // The underlay's clip ended at 1, but its red is still on the label, where it appears as
        // ShadowColor.
        Seek(player, 2.5);
        Assert.Equal((red, blue), (label.ShadowColor, label.GlowColor));
        player.Stop();
        Assert.Equal((Color.Clear, green), (label.ShadowColor, label.GlowColor));
    }

    [Fact]
    public void ATextColourClipBlendsInFromTheFaceColourOnItsFirstPlayAndFromItsOwnFieldAfter()
    {
        var (red, blue) = (new Color(1, 0, 0), new Color(0, 0, 1));
        var label = _node.Add<Label>();
        label.Color = red;
        label.GlowColor = Color.Black;
        var colors = new VtTweenTextColorTrack { DefaultBinding = label };
        var glow = new VtTweenTextColorData
        {
            ColorField = TextColorField.GlowColor,
            Start = blue,
            End = blue,
        };
        colors.Add(new(glow), 0, 2).MixInDuration = 2;
        var player = PlayerOf(colors);

        // One second into a blend of two gives a weight of 0.5: half the red face and half the
        // clip's blue make (0.5, 0, 0.5).
        Seek(player, 1);
        Assert.Equal(new Color(0.5f, 0, 0.5f), label.GlowColor);
        player.Stop();
        // In the second playback the other half comes from the glow itself, which the stop has put
        // back to black, so the red is gone.
        Seek(player, 1);
        Assert.Equal(new Color(0, 0, 0.5f), label.GlowColor);
    }

    [Fact]
    public void AnAddedColourOnAnImageWithoutAMaterialOfItsOwnWarnsAndReadsBlack()
    {
        var image = _node.Add<Image>();
        var lines = new List<string>();
        void Record(LogMessage message) => lines.Add(message.Text);
        Log.Received += Record;
        var track = new VtTweenImageColorAddTrack { DefaultBinding = image };
        // Without the hold, the two seeks after the clip's end at 1 would lie in a gap that no
        // clip reaches.
        track.Add(new(new VtTweenColorData()), 0, 1).PostExtrapolation = ClipExtrapolation.Hold;
        var player = PlayerOf(track);
        Seek(player, 0.5);
        Seek(player, 2);
        Seek(player, 2.5);
        // Detached before the assertions, so a failing one does not leave the recorder on the log
        // for later tests.
        Log.Received -= Record;

        // The start of the play and each frame of the gap that the held clip reaches read the material.
        Assert.Equal(
            3,
            lines.Count(line => line.Contains("does not have '_ColorAdd' property", StringComparison.Ordinal))
        );
        // The track must not give the image a material just to have somewhere to write.
        Assert.Null(image.Material);
    }

    [Fact]
    public void AnglesThatARotationClipLeavesAloneKeepTheirValueOutsideOneTurn()
    {
        // Both angles lie outside 0 to 360, so a track that wrote them back normalised would turn
        // them into 330 and 40.
        _node.LocalAngles = new Vector3(-30, 400, 0);
        var track = new VtTweenRotationTrack { DefaultBinding = _node };
        var data = new VtTweenVector3Data(end: new Vector3(90)) { Enabled = new(X: false, Y: false) };
        track.Add(new VtTweenClip<VtTweenVector3Data>(data), 0, 1);
        var player = PlayerOf(track);

        Seek(player, 0.5);
        Assert.Equal(new Vector3(-30, 400, 45), _node.LocalAngles);
        // Past the clip's end at 1, Z keeps the 45 last written and goes neither to 90 nor back to
        // 0.
        Seek(player, 2.5);
        Assert.Equal(new Vector3(-30, 400, 45), _node.LocalAngles);
    }

    [Fact]
    public void ACurveTargetWaitsAtTheStartOfItsPathAndThenFollowsIt()
    {
        var target = _node.Add(new VtCurveTarget(_node.AddChild("Ball")));
        var track = new VtSimpleCurveTrack { DefaultBinding = target };
        // The curves run on seconds since the clip's start, and (300, 0) is added to what they
        // give.
        track.Add(
            new VtCurveClip(new VtCurve(Curve.Line(0, 5, 2, 105), Curve.Line(0, 0, 1, 40), new(300, 0))),
            start: 1
        );
        var player = PlayerOf(track);

        // The clip has not begun, but the target already stands at the path's first point, 300 +
        // 5.
        Seek(player, 0);
        Assert.Equal(new Vector2(305, 0), target.Visuals.Position);
        // One second into the clip, X is 300 + 55, halfway along its two-second line, and Y has
        // reached its 40.
        Seek(player, 2);
        Assert.Equal(new Vector2(355, 40), target.Visuals.Position);
    }

    private static void Seek(TimelinePlayer player, double time)
    {
        // Setting the time alone does not apply the tracks; Evaluate does. The first call after a
        // stop begins a new playback.
        player.Time = time;
        player.Evaluate();
    }

    /// <summary>
    /// A track's place in the arguments is the index that SetBinding takes. The three seconds reach
    /// the end of the latest clip used here.
    /// </summary>
    private TimelinePlayer PlayerOf(params TimelineTrack[] tracks) =>
        _node.Add(new TimelinePlayer { Timeline = new Timeline(tracks) { FixedDuration = 3 } });
}
