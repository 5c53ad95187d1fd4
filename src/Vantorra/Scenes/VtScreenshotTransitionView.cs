namespace Vantorra;

/// <summary>Hides a screen change behind a picture of the last complete frame, and fades that out afterwards.</summary>
public sealed class VtScreenshotTransitionView : VtView
{
    /// <summary>Nothing else in the game may sort as high, or it would show through the cover.</summary>
    public const int SortOrder = 500;

    private readonly Group _canvasGroup = new();
    private RenderTexture? _transitionScreenShot;

    public VtScreenshotTransitionView()
    {
        var screenshot = new Node("Screenshot [Image]").With(ScreenshotDisplay).Stretched();
        Content = new Node("Content", screenshot) { SortOrder = SortOrder }
            .With(_canvasGroup)
            .Stretched()
            .Hidden();
        new Node("[Screenshot Transition View]", Content).Stretched().Add(this);
    }

    /// <summary>The cover, which is active while it shows.</summary>
    public Node Content { get; }

    /// <summary>Shows the picture taken.</summary>
    public Image ScreenshotDisplay { get; } = new();

    /// <summary>
    /// Whether the picture's pixels are kept from one screen change to the next, rather than claimed anew for each. They
    /// are made anew when the window's size has changed, so that the cover always fits it.
    /// </summary>
    public bool ReuseTexture { get; init; } = true;

    public float FadeSeconds { get; init; } = 0.25f;

    /// <summary>Holds every transition on its cover until the screen is touched.</summary>
    public bool DebugBreak { get; set; }

    /// <summary>The layout of the pixels of the pictures taken; checked, and replaced if need be, when the view wakes.</summary>
    public PixelFormat Format { get; set; } = PixelFormat.R8G8B8A8_UNorm;

    /// <summary>The depth-buffer bits asked of the pictures' texture; a picture of a finished frame has no use for them.</summary>
    public int Depth { get; init; } = 32;

    /// <summary>The systems, by <see cref="Device.OsName"/>, on which the picture shows mirrored left to right.</summary>
    public IReadOnlyList<string> FlipHorizontallyOnPlatforms { get; init; } = [];

    /// <summary>The systems on which the picture shows upside down.</summary>
    public IReadOnlyList<string> FlipVerticallyOnPlatforms { get; init; } = [];

    protected override void DoAwake()
    {
        ValidateRuntime();
        Content.SetActive(false);
        Logger.Log($"graphicsDeviceType: {Device.GraphicsDeviceType}");
        var display = ScreenshotDisplay.Node;
        if (FlipHorizontallyOnPlatforms.Contains(Device.OsName))
        {
            display.LocalScale *= new Vector2(-1, 1);
            Logger.Log("Flipped Horizontally");
        }
        // The engine's pictures are taken the right way up on every graphics interface that it draws with.
        if (FlipVerticallyOnPlatforms.Contains(Device.OsName))
        {
            display.LocalScale *= new Vector2(1, -1);
            Logger.Log("Flipped Vertically");
        }
    }

    private void ValidateRuntime()
    {
        if (Renderer.CanCaptureIn(Format))
            return;
        var logger = Logger.Create(nameof(ValidateRuntime));
        logger.LogError($"Format {Format} not supported as a render texture");
        Format = Renderer.CompatibleCaptureFormat;
        logger.Warn($"Switching to Format {Format} for render texture.");
    }

    /// <summary>Completes in the next frame, when the cover shows this one.</summary>
    public async Task TakeScreenshot()
    {
        Content.SetActive(false);
        await VtMotorPhase.LateUpdate;
        FrameLoop.EndOfFrame += RecordFrame;
        await VtMotorPhase.Update;

        _canvasGroup.Alpha = 1;
        Content.SetActive(true);
        if (DebugBreak)
            await WaitForTouchAsync();
    }

    public async Task TransitionOutAndDisable()
    {
        for (var timer = Time.Delta; timer < FadeSeconds; timer += Time.Delta)
        {
            _canvasGroup.Alpha = 1 - timer / FadeSeconds;
            await VtMotorPhase.Update;
        }
        _canvasGroup.Alpha = 0;
        DisableScreenshot();
    }

    /// <summary>Takes the cover away at once.</summary>
    public void DisableScreenshot()
    {
        Content.SetActive(false);
        if (!ReuseTexture)
            ReleaseTexture();
    }

    // The picture belongs to the view, and goes with it even when nobody took the cover down first.
    protected override void OnDestroy()
    {
        FrameLoop.EndOfFrame -= RecordFrame;
        ReleaseTexture();
    }

    private void RecordFrame()
    {
        FrameLoop.EndOfFrame -= RecordFrame;
        if (!ReuseTexture)
            ReleaseTexture();
        var (width, height) = VtScreenUtil.GetDisplayResolution(0);
        if (_transitionScreenShot is { } kept && (kept.Width, kept.Height) != (width, height))
            ReleaseTexture();
        if (_transitionScreenShot is null)
        {
            _transitionScreenShot = new RenderTexture(width, height, Format);
            Logger.Log($"Created Render Texture: Dims: ({width}, {height}); Depth: {Depth}; Format: {Format}");
        }
        ScreenshotDisplay.Sprite = Renderer.CaptureInto(_transitionScreenShot);
    }

    // A picture of the screen holds megabytes outside the managed heap, so it is freed as soon as it is not kept.
    private void ReleaseTexture()
    {
        ScreenshotDisplay.Sprite = null;
        _transitionScreenShot?.Release();
        _transitionScreenShot = null;
    }

    private async Task WaitForTouchAsync()
    {
        var rule = new string('*', 66);
        Logger.LogAlways(rule);
        Logger.LogAlways("Pausing game during screen transfer. Touch the screen to continue.");
        Logger.LogAlways(rule);
        while (!Pointer.WasPressed)
            await VtMotorPhase.Update;
    }
}
