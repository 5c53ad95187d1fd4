/*
 * Checks the effects that change how an Image or Label is drawn: shines, sweeps, distortion,
 * masks, overlays, curved text and the blurred screen. A test typically puts a node on the stage,
 * adds the effect, moves the host on by frames or seconds, and reads the material's properties or
 * samples a captured picture. Several effects replace the image's material with a copy of their
 * own, so the tests compare material references and read values through the image's current
 * material. Who owns that material when an effect is switched off, destroyed or overtaken by
 * another is the main rule under test.
 */
using Motor;

namespace LexmoorSolitaire.Tests;

public sealed class EffectTests : AppTest
{
    /// <summary>
    /// With both intervals at 0, the next shine could follow without any gap; the controller must
    /// still show progress 0 for one frame between two shines.
    /// </summary>
    [Fact]
    public void AShineWithoutAPauseStillRestsForAFrameBeforeTheNextOne()
    {
        var node = Stage.Root.AddChild(new Node("Shiny"));
        var image = node.Add(ShiningImage());
        var shine = node.Add(
            new PathShineController
            {
                ShineDuration = 0.05f,
                MinInterval = 0,
                MaxInterval = 0,
            }
        );
        Host.Step();
        shine.TriggerShine();

        // Twelve frames hold three rounds of four: three frames of shine and one at rest.
        var progress = new List<float>();
        for (var frame = 0; frame < 12; frame++)
        {
            Host.Step();
            progress.Add(image.Material!.GetFloat(MaterialProperty.Progress));
        }

        // Each shine of three frames is followed by a frame at rest.
        Assert.Equal(3, progress.Count(value => value == 0));
        // Pairs each frame with the one after it. Together with the count of three, this shows
        // that each rest lasts a single frame.
        Assert.DoesNotContain(progress.Zip(progress.Skip(1)), pair => pair.First == 0 && pair.Second == 0);
    }

    /// <summary>
    /// Switched off, the controller still plays a shine asked for by hand: after 0.3 of its 1
    /// second, progress is near 0.3. Switching it on ends that shine and puts progress back to 0.
    /// </summary>
    [Fact]
    public void AShineSwitchedOffPlaysWhenTriggered_UntilItIsSwitchedOnOrItsNodeIsHidden()
    {
        var node = Stage.Root.AddChild(new Node("Shiny"));
        var image = node.Add(ShiningImage());
        var shine = node.Add(new PathShineController { ShineDuration = 1 });
        Host.Step();
        float Progress() => image.Material!.GetFloat(MaterialProperty.Progress);

        shine.Enabled = false;
        shine.TriggerShine();
        Host.Run(0.3);
        var whileOff = Progress();
        shine.Enabled = true;
        Host.Run(0.3);
        var afterSwitchingOn = Progress();

        shine.Enabled = false;
        shine.TriggerShine();
        Host.Run(0.3);
        node.SetActive(false);
        // Taken as the mark to compare with. Hiding the node freezes the shine here, and the
        // trigger given while hidden must not move it, nor may showing the node again.
        var atHiding = Progress();
        shine.TriggerShine();
        Host.Run(0.3);
        node.SetActive(true);
        Host.Step();

        Assert.InRange(whileOff, 0.2f, 0.5f);
        Assert.Equal(0, afterSwitchingOn);
        Assert.Equal(atHiding, Progress());
        // A new trigger starts from the beginning and does not go on from the frozen value, so one
        // frame later progress is only just above 0.
        shine.TriggerShine();
        Host.Step();
        Assert.InRange(Progress(), 0.001f, 0.1f);
    }

    /// <summary>
    /// The two cases are a node with no Image and an Image whose Material is null.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AShineOnANodeWithoutAnImageOrOnAnImageWithoutAMaterialSaysSoAndDoesNothing(bool hasImage)
    {
        var warnings = new List<string>();
        void Record(LogMessage message) => warnings.Add(message.Text);
        Log.Received += Record;
        var node = Stage.Root.AddChild(new Node("Bare"));
        var image = hasImage ? node.Add(new Image()) : null;
        var shine = node.Add(new PathShineController());
        Host.Step();
        shine.TriggerShine();
        shine.Enabled = false;
        Host.Step();
        shine.Enabled = true;
        Host.Step();
        Log.Received -= Record;

        // Starting, triggering and switching off and on again together give one warning, not one
        // for each attempt.
        Assert.Single(
            warnings,
            line => line.Contains("PathShineController on 'Bare' has no material on its Image. Shine will not play.")
        );
        Assert.Null(image?.Material);
    }

    /// <summary>
    /// The shine moves its own copy, so a material shared with other images keeps its progress at
    /// 0.
    /// </summary>
    [Fact]
    public void AShinePlaysOnACopyOfTheImagesMaterialInItsColour_PutOnTheImageOnlyOnce()
    {
        var node = Stage.Root.AddChild(new Node("Shiny").Sized(120, 60));
        var own = new Material(MaterialEffect.ProgressShine);
        own.SetColor(MaterialProperty.ShineColor, new Color(1, 0, 0));
        // The image is black and the shine colour red, so red in the middle of the capture can
        // come only from the band, which is halfway across at 0.5.
        var image = node.Add(new Image { Color = Color.Black, Material = own });
        var shine = node.Add(new PathShineController { ShineDuration = 1 });
        Host.Step();
        var copy = image.Material!;
        shine.TriggerShine();
        Host.Run(0.5);

        // Turns a point of the world into a fraction of the screen, from 0 to 1 on each axis,
        // which is what ColorAt takes.
        var middle = Renderer.Capture(1).ColorAt((node.WorldRect.Center - Screen.Rect.Min) / Screen.Size);
        Assert.NotSame(own, copy);
        Assert.Equal(0, own.GetFloat(MaterialProperty.Progress));
        Assert.Equal(0.5f, copy.GetFloat(MaterialProperty.Progress), 0.05f);
        Assert.True(middle.R > 0.3f && middle.G < 0.1f, $"the band in the middle is {middle}");

        var later = new Material(MaterialEffect.ProgressShine);
        // A material set after the copy was made belongs to whoever set it; switching the shine
        // off and on must not replace it.
        image.Material = later;
        shine.Enabled = false;
        shine.Enabled = true;
        Assert.Same(later, image.Material);
    }

    /// <summary>
    /// The copy is made once, even while switched off, and switching on keeps that same copy.
    /// Destroying the effect leaves the image with no material; the shared one is not put back.
    /// </summary>
    [Fact]
    public void ADistortionGivesItsImageAnOffsetCopyWhenMade_EvenSwitchedOff_AndTakesItAwayWhenDestroyed()
    {
        // Made on a node that comes into sight with the distortion switched off.
        var node = new Node("Wavy");
        node.SetActive(false);
        var shared = new Material(MaterialEffect.AddColor);
        var image = node.Add(new Image { Material = shared });
        var distort = node.Add(new UIDistortAnimator(image) { Enabled = false });
        Stage.Root.AddChild(node);
        node.SetActive(true);
        Host.Step();

        var copy = image.Material;
        Assert.NotNull(copy);
        Assert.NotSame(shared, copy);
        Assert.InRange(copy.GetFloat("_TimeOffset"), 0, 1000);

        distort.Enabled = true;
        Assert.Same(copy, image.Material);
        distort.Destroy();
        Host.Step();
        Assert.Null(image.Material);
    }

    /// <summary>
    /// RightToLeft gives the sweep a negative speed, -5, starting from location 3. After the single
    /// shine is asked for, the speed is still -5 a tenth of a second later and must be 0 by the
    /// end.
    /// </summary>
    [Fact]
    public void ASingleShineOnALoopingImageLeavesTheLoopStill()
    {
        var node = Stage.Root.AddChild(new Node("Sweep"));
        var image = node.Add(new Image());
        var shine = node.Add(
            new ScrollTextureShader
            {
                RightToLeft = true,
                DelayStart = 0.1f,
                DelayBetweenResets = 0.2f,
            }
        );
        float Speed() => image.Material!.GetFloat(MaterialProperty.ShineSpeed);
        float StartTime() => image.Material!.GetFloat(MaterialProperty.ShineStartTime);
        Host.Run(0.5);
        Assert.Equal((-5f, 3f), (Speed(), image.Material!.GetFloat(MaterialProperty.ShineLocation)));

        shine.HANDLER_SingleShineScrollAnim();
        Host.Run(0.1);
        Assert.Equal(-5f, Speed());
        Host.Run(0.2);
        // The half second that follows is longer than the 0.2 between resets, so at least one more
        // restart moves the start time on while the speed stays 0.
        var stoppedAt = StartTime();
        Host.Run(0.5);

        // The repeats go on restarting the sweep, but none of them sets it moving again.
        Assert.Equal((0f, true), (Speed(), StartTime() > stoppedAt));
    }

    [Fact]
    public void EffectsAddedSwitchedOffToANodeInSightTakeTheirCopiesAtOnce_AndASweepCanShineOnAnotherNodesImage()
    {
        var node = Stage.Root.AddChild(new Node("Shown"));
        var own = new Material(MaterialEffect.ProgressShine);
        var image = node.Add(new Image { Material = own });
        // The initialiser switches the effect off before Add sees it, so the copy cannot come from
        // being switched on.
        var shine = node.Add(new PathShineController { Enabled = false });
        Host.Step();
        Assert.NotSame(own, image.Material);
        shine.TriggerShine();
        Host.Run(0.1);
        Assert.True(image.Material!.GetFloat(MaterialProperty.Progress) > 0);

        // Gone before they were ever switched on, mid-shine, both take their copies away.
        var distorted = node.AddChild(new Node("Wavy")).Add(new Image { Material = own });
        var distort = distorted.Node.Add(new UIDistortAnimator(distorted) { Enabled = false });
        // Checked without a host step in between, which shows that the copy is made during Add.
        Assert.NotSame(own, distorted.Material);
        shine.Destroy();
        distort.Destroy();
        Host.Step();
        Assert.Null(image.Material);
        Assert.Null(distorted.Material);

        var other = Stage.Root.AddChild(new Node("Other")).Add(new Image());
        // The sweep sits on one node but is given another node's image, so its material has to
        // appear on that other image.
        node.Add(new ScrollTextureShader { Image = other });
        Host.Step();
        Assert.NotNull(other.Material);
    }

    [Fact]
    public void AShineSwitchedOffAndOnStartsOnAFreshCopy_SoTheLastSweepDoesNotCarryOver()
    {
        var node = Stage.Root.AddChild(new Node("Sweep"));
        var image = node.Add(new Image());
        // The long delay between resets keeps a second sweep out of the test; the first begins
        // after 0.1 second and sets a start time above 0.
        var shine = node.Add(new ScrollTextureShader { DelayStart = 0.1f, DelayBetweenResets = 5 });
        Host.Run(0.3);
        var first = image.Material!;
        Assert.True(first.GetFloat(MaterialProperty.ShineStartTime) > 0);

        shine.Enabled = false;
        Assert.Null(image.Material);
        shine.Enabled = true;

        // Switched off after another effect took the image over, it leaves that one's material be.
        var pattern = node.Add(new UIAlphaMaskShader());
        // The mask now owns the image's material. The sweep may clear only a material it put there
        // itself, so switching it off leaves this one alone, and it goes when the mask is switched
        // off.
        var patterned = image.Material;
        shine.Enabled = false;
        Assert.Same(patterned, image.Material);
        pattern.Enabled = false;
        Assert.Null(image.Material);
        shine.Enabled = true;

        // The new copy has a start time of 0, so the image does not show the old sweep again while
        // the start delay runs.
        Assert.NotSame(first, image.Material);
        Assert.Equal(0, image.Material!.GetFloat(MaterialProperty.ShineStartTime));
    }

    /// <summary>
    /// The circle's middle lies one Radius below the label's origin, and the baseline's height is
    /// added to the radius: 100 - 3 = 97. Distance along the text becomes an angle, x / 97, so 97 *
    /// pi / 2 is a quarter turn and lands at (97, -100). The text centre counts in both directions:
    /// -150 with x 150 gives angle 0 and lands at (0, -3), and a centre 20 higher gives radius 117.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, -3)]
    [InlineData(0, 0, 97 * MathF.PI / 2, 97, -100)]
    [InlineData(0, 0, -97 * MathF.PI, 0, -197)]
    [InlineData(-150, 0, 150, 0, -3)]
    [InlineData(-150, 0, 0, -96.9711f, -97.633f)]
    [InlineData(0, 20, 117 * MathF.PI / 2, 117, -100)]
    public void ACurvedCharacterPutsTheMiddleOfItsBaselineOnAnArcOverTheLabelsOrigin(
        float centreX,
        float centreY,
        float x,
        float landX,
        float landY
    )
    {
        var curve = new LxCurvedText { Radius = 100 };
        // The character's centre sits 8 above its baseline, which lies 3 below the middle of the text; that middle
        // lies at a point of the label's space.
        var textCentre = new Vector2(centreX, centreY);
        var glyph = new GlyphPlace(0, new Vector2(x, 5), new Vector2(400, 40), Baseline: -3);
        // The glyph's centre is at 5 and the baseline at -3, so the baseline lies at -8 as seen
        // from that centre.
        var midBaseline = new Vector2(0, -8);

        // The matrix works about the character's own centre, so the glyph's offset and the text
        // centre are added back to get a point in the label's space.
        var landed =
            textCentre
            + glyph.Offset
            + Vector2.Transform(midBaseline, curve.ComputeTransformationMatrix(glyph, textCentre));
        Assert.Equal(landX, landed.X, 0.01f);
        Assert.Equal(landY, landed.Y, 0.01f);
    }

    [Fact]
    public void TextAtTheLeftOfAWideLabelBendsDownFromTheLabelsOriginOnTheRight()
    {
        // A black backdrop makes the white letters the only bright points in the capture.
        Stage.Root.AddChild(new Node("Backdrop").Stretched()).Add(new Image { Color = Color.Black });
        var node = Stage.Root.AddChild(new Node("Curved").Sized(500, 80));
        node.Add(
            new Label
            {
                Text = "LEFT WORDS",
                FontSize = 34,
                Alignment = TextAlign.Left,
                Color = Color.White,
            }
        );
        node.Add(new LxCurvedText { Radius = 220 });
        Host.Step();
        var picture = Renderer.Capture(1);

        // The first letters run down the circle's left side, well below the label; flat, or bent about the text's own
        // middle, they would stay beside it.
        var box = node.WorldRect;
        // Samples 8 columns by 5 rows, 40 points, below the label's left end. On a circle of
        // radius 220, a letter 210 left of the origin turns by 210 / 220 radians and lands roughly
        // 180 left and 93 down.
        var lit = 0;
        for (var x = box.XMin; x < box.XMin + 80; x += 10)
        for (var y = box.YMin - 60; y < box.YMin - 20; y += 8)
            lit += picture.ColorAt((new Vector2(x, y) - Screen.Rect.Min) / Screen.Size).R > 0.5f ? 1 : 0;
        Assert.InRange(lit, 3, 40);
    }

    /// <summary>
    /// The divisor is downsample + 1: for 8, 540 / 9 = 60 and 960 / 9 = 106.67, cut to 106; for 3,
    /// 540 / 4 = 135 and 960 / 4 = 240. The number of iterations does not alter the size.
    /// </summary>
    [Theory]
    [InlineData(8, 2, 60, 106)]
    [InlineData(3, 0, 135, 240)]
    public void TheBlurredScreenHasAPixelForEveryDownsamplePlusOneOfTheScreensCutToWholePixels(
        int downsample,
        int iterations,
        int width,
        int height
    )
    {
        var blur = Stage
            .Root.AddChild(new Node("Blur"))
            .Add(
                new LxRenderTextureCameraBlur { Presets = [new(CameraBlurPresetId.PRESET_1, downsample, iterations)] }
            );
        Sprite? texture = null;
        blur.UpdateAndGetBlurredImage(CameraBlurPresetId.PRESET_1, ref texture);

        var path = Path.Combine(Folders.Data, "blurred.png");
        // Saving and decoding the file gives the size in real pixels. The expected numbers hold
        // only for a screen of 540 x 960, which is checked first.
        texture!.SavePng(path);
        Assert.Equal((Screen.PixelWidth, Screen.PixelHeight), (540, 960));
        Assert.Equal(new System.Numerics.Vector2(width, height), Sprite.Decode(File.ReadAllBytes(path))!.Size);
    }

    [Fact]
    public void AMaskedPatternsMainTextureShowsWhileItIsOnAndTheImageKeepsItsOwnSprite()
    {
        static Sprite Square(string fill) =>
            Sprite.FromSvg(
                $"""<svg xmlns="http://www.w3.org/2000/svg" width="10" height="10"><rect width="10" height="10" fill="{fill}"/></svg>"""
            );
        var (red, green) = (Square("#f00"), Square("#0f0"));
        var node = Stage.Root.AddChild(new Node("Masked").Sized(40, 40));
        var image = node.Add(new Image(red));
        var mask = node.Add(new UIAlphaMaskShader());
        mask.SetMainTexture(green);
        // Steps a frame before each capture, so that a change just made to the mask is in the
        // picture.
        Color Middle()
        {
            Host.Step();
            return Renderer.Capture(1).ColorAt((node.WorldRect.Center - Screen.Rect.Min) / Screen.Size);
        }

        Assert.Equal((red, Color.FromBytes(0, 255, 0, 255)), (image.Sprite, Middle()));
        mask.Enabled = false;
        Assert.Equal((red, Color.FromBytes(255, 0, 0, 255)), (image.Sprite, Middle()));
    }

    /// <summary>
    /// The overlay works through RenderMaterial and leaves Material alone. An image with its own
    /// material is drawn with a copy that keeps its effect and added colour and gains the overlay's
    /// colours; one without is drawn with TwoColors. Switched off, the image draws with its own
    /// material again, or with null if it had none.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AThreeColourOverlayDrawsACopyOfTheImagesOwnMaterialWhileItIsOn(bool hasOwnMaterial)
    {
        var image = Stage.Root.AddChild(new Node("Overlaid")).Add(new Image());
        var own = hasOwnMaterial ? new Material(MaterialEffect.AddColor) : null;
        own?.SetColor(MaterialProperty.AddedColor, Color.Gray);
        image.Material = own;
        var overlay = image.Node.Add(new LxOverlay3Colors { Color1 = Color.White });
        overlay.Tint = Color.Gray;

        var drawn = image.RenderMaterial!;
        Assert.NotSame(own, drawn);
        Assert.Equal(
            (own, hasOwnMaterial ? MaterialEffect.AddColor : MaterialEffect.TwoColors, Color.White, Color.Gray),
            (
                image.Material,
                drawn.Effect,
                drawn.GetColor(MaterialProperty.DarkColor),
                drawn.GetColor(MaterialProperty.Tint)
            )
        );
        Assert.Equal(hasOwnMaterial, drawn.Has(MaterialProperty.AddedColor));
        overlay.Enabled = false;
        Assert.Same(own, image.RenderMaterial);
    }

    /// <summary>
    /// A new material for each call, so no progress carries over between images.
    /// PathShineController does not play on an image without one.
    /// </summary>
    private static Image ShiningImage() => new() { Material = new Material(MaterialEffect.ProgressShine) };
}
