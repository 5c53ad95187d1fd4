using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Motor;

/// <summary>Runs the engine in a native window, in real time, and draws only the frames in which something changed.</summary>
public sealed unsafe class WindowHost : FrameHost
{
    private const float ShareOfDisplay = 0.92f;
    private const int FallbackHeight = 960;

    // The least in which the cards and the smallest text can still be read and hit, in points.
    private const int SmallestHeight = 640;
    private const int IconPixels = 256;
    private const int MinimizedFrameRate = 5;

    // Ambient motion is slow: between its frames the owl's breath moves her by half a pixel at most and the Play
    // button's swell its edges by under one, and a twinkle still grows and fades in seven steps or more. Most of what
    // a frame of it costs is the frame's own work, whatever moved, so the rate is what home at rest costs.
    // MOTOR_AMBIENT_RATE sets another rate, to hold it against this one.
    private static readonly int AmbientFrameRate = int.TryParse(
        Environment.GetEnvironmentVariable("MOTOR_AMBIENT_RATE"),
        out var rate
    )
        ? Math.Clamp(rate, 1, 60)
        : 10;

    // Left alone this long, the scenery holds still, and a screen that has nothing else to show draws nothing.
    private const double AmbientSettleSeconds = 15;

    // A frame that drew nothing, or ambient motion only, and took no input is followed by frames at the ambient rate
    // until something changes, or at the still rate while nothing moves at all; an input wakes the window at once.
    private static readonly int RestingFrameRate = AmbientFrameRate;
    private const int StillFrameRate = 10;

    // Without an event of its own to be woken by, the rest is waited out in slices, to look for posted work.
    private const int RestingSliceMs = 20;
    private static readonly TimeSpan Overshoot = TimeSpan.FromMilliseconds(2);

    private readonly WindowOptions _options;
    private readonly AudioOutput _audio;
    private readonly SKPaint _marginPaint = new() { IsDither = true };
    private readonly Stopwatch _stopwatch = Stopwatch.StartNew();

    // Work that another thread posts while the window waits for its events wakes it with this event, which is no input.
    private readonly uint _wakeEvent;
    private Viewport _viewport;
    private SKSizeI _smallest;
    private TimeSpan _lastFrame;
    private readonly FramePace _pace = new();
    private TimeSpan _lastDrawn;
    private bool _isResting;
    private bool _drewChange;
    private bool _drewAmbient;
    private FrameDrawn _drawn;
    private bool _drawnApart;

    /// <exception cref="DisplayException">There is no display, or no window can be opened on it.</exception>
    public WindowHost(WindowOptions window, RuntimeOptions runtime)
    {
        ConnectToDisplay();
        _options = window;
        var fits = HeightThatFits();
        Surface = WindowSurface.Open(window.Title, SizeFor(window.Height ?? fits ?? FallbackHeight), window.Drawing);
        FollowDisplayScale(window.Height ?? (fits is null ? FallbackHeight : null), fits);
        SDL_ShowWindow(Surface.Window);

        Runtime.Start(runtime, this);
        if (Screen.NeverSleeps)
            SetKeepAwake(true);
        _wakeEvent = SDL_RegisterEvents(1);
        if (_wakeEvent != 0)
            MainThread.Wake = WakeFor(_wakeEvent);
        Stage.AmbientSettleSeconds = AmbientSettleSeconds;
        _audio = new AudioOutput();
        Application.PauseChanged += _audio.SetPaused;
        FollowWindowSize();
        PrepareArtAsync().Forget();
        _lastFrame = _stopwatch.Elapsed;
    }

    public override bool IsHeadless => false;

    public override string ClipboardText
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }

    internal WindowSurface Surface { get; }

    /// <summary>Finds out whether there is a display, without opening anything on it.</summary>
    /// <exception cref="DisplayException">There is none.</exception>
    public static void ConnectToDisplay()
    {
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        AvoidSessionServices();
        // For want of a display SDL falls back on drivers that show nothing.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" or "evdev")
            throw new DisplayException("There is no display to open a window on.");
    }

    // Wayland and the sound servers live in the session's runtime folder. Without one, probing them only has their
    // libraries print complaints that are no error of ours, so X11 and ALSA are asked for at once.
    private static void AvoidSessionServices()
    {
        if (!OperatingSystem.IsLinux() || Directory.Exists(Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR") ?? ""))
            return;
        if (Environment.GetEnvironmentVariable("SDL_VIDEO_DRIVER") is null)
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11"u8);
        if (Environment.GetEnvironmentVariable("SDL_AUDIO_DRIVER") is null)
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "alsa"u8);
        Log.Info("There is no XDG_RUNTIME_DIR, so the game opens its window on X11 and plays sound through ALSA.");
    }

    /// <summary>Where a point of the stage lies in the window, as the window system counts.</summary>
    public Vector2 ToWindow(Vector2 point) => _viewport.ToPixels(point) / SDL_GetWindowPixelDensity(Surface.Window);

    public override void OpenUrl(Uri url)
    {
        if (!SDL_OpenURL(url.AbsoluteUri))
            Log.Warning($"Could not open {url}: {SDL_GetError()}");
    }

    public override void SetTextInput(bool active) =>
        _ = active ? SDL_StartTextInput(Surface.Window) : SDL_StopTextInput(Surface.Window);

    // The window system reports the change as an event, which tells the game that it is out of sight.
    public override void Minimise()
    {
        if (!SDL_MinimizeWindow(Surface.Window))
            Log.Warning($"Could not minimise the window: {SDL_GetError()}");
    }

    public override void SetKeepAwake(bool keepAwake)
    {
        if (!(keepAwake ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver()))
            Log.Warning(
                $"Could not {(keepAwake ? "keep the display awake" : "let the display sleep")}: {SDL_GetError()}"
            );
    }

    public override void Step()
    {
        WaitForNextFrame();
        WindowEvents.Pump(_viewport, SDL_GetWindowPixelDensity(Surface.Window));
        FollowWindowSize();
        var now = _stopwatch.Elapsed;
        var seconds = (now - _lastFrame).TotalSeconds;
        _lastFrame = now;
        var hadInput = !InputQueue.IsEmpty;
        RunFrame(seconds);
        _isResting = !hadInput && InputQueue.IsEmpty && !Renderer.NeedsFrame && !_drewChange;
    }

    public override void Dispose()
    {
        MainThread.Wake = null;
        SDL_HideWindow(Surface.Window);
        base.Dispose();
        _audio.Dispose();
        Surface.Dispose();
        SDL_Quit();
    }

    private protected override bool Draw()
    {
        // Ambient motion is drawn at a rate of its own, even in frames drawn for other changes where it can be.
        var ambientDue = Renderer.HasAmbientChange && IsAmbientFrameDue();
        if (!Application.HasFocus || !(Renderer.NeedsFrame || ambientDue))
        {
            (_drewChange, _drewAmbient) = (false, false);
            return false;
        }
        (_drewChange, _drewAmbient) = (Renderer.NeedsFrame, Renderer.HasAmbientChange);
        var started = _stopwatch.Elapsed;
        var canvas = Surface.BeginFrame(_viewport.Window, isBusy: Renderer.NeedsFrame);
        var holds = Surface.CanShowAreas && Surface.HoldsLastFrame;
        _drawnApart = holds;
        var window = SKRectI.Create(_viewport.Window);
        _drawn = Renderer.DrawChanges(
            canvas,
            holds ? Surface.PartCanvas : null,
            _viewport.Area,
            window,
            holds,
            _marginPaint,
            drawsAmbient: ambientDue || !Renderer.HasAmbientChange,
            partsCostTheirPixels: holds && (Surface.PartCanvas ?? canvas).Context is null
        );
        // Ambient motion held back keeps its beat from the last frame that showed it.
        if (!Renderer.HasAmbientChange)
            _lastDrawn = started;
        if (_drawn == FrameDrawn.Nothing)
        {
            Surface.EndFrame([]);
            return false;
        }
        Surface.EndFrame(_drawn == FrameDrawn.Areas ? Renderer.ChangedAreas : null);
        return true;
    }

    // What a still frame has to show is shown in part where the surface can, and so is the whole frame that comes
    // before such frames, so that the canvas keeps it for them.
    private protected override void Present()
    {
        Surface.VerticalSync = Application.VerticalSync;
        if (_drawn != FrameDrawn.Areas || !Surface.CanShowAreas)
        {
            Surface.Present();
            return;
        }
        Surface.ShowAreas(Renderer.ChangedAreas, _drawnApart);
        // Areas the window did not take are drawn again with the rest.
        if (!Surface.HoldsLastFrame)
            Stage.Invalidate();
    }

    // Half a frame early rather than a frame late, so that the ambient frames keep an even beat.
    private bool IsAmbientFrameDue()
    {
        var frame = 1.0 / Application.PacedFrameRate;
        return (_stopwatch.Elapsed - _lastDrawn).TotalSeconds >= 1.0 / AmbientFrameRate - frame / 2;
    }

    // A whole number of 9:16 steps, so that the window opens without margins.
    private static SKSizeI SizeFor(int height) => new(height / 16 * 9, height / 16 * 16);

    private static int? HeightThatFits()
    {
        SDL_Rect usable;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)
            ? (int)(Math.Min(usable.h, usable.w * Screen.Height / Screen.Width) * ShareOfDisplay)
            : null;
    }

    /// <summary>
    /// Sizes given in points are scaled by the display's own factor where the window system counts in device pixels,
    /// as X11 does with <c>Xft.dpi: 192</c>, so that the window has the same physical size on every display.
    /// </summary>
    /// <param name="points">The height asked for in points, or null when it was taken from the display itself.</param>
    private void FollowDisplayScale(int? points, int? fits)
    {
        var scale = SDL_GetWindowDisplayScale(Surface.Window) / SDL_GetWindowPixelDensity(Surface.Window);
        if (!float.IsFinite(scale) || scale < 1)
            scale = 1;
        _smallest = SizeFor(Math.Min((int)(SmallestHeight * scale), fits ?? int.MaxValue));
        SDL_SetWindowMinimumSize(Surface.Window, _smallest.Width, _smallest.Height);
        if (points is { } height && scale > 1)
        {
            var size = SizeFor(Math.Min((int)(height * scale), fits ?? int.MaxValue));
            SDL_SetWindowSize(Surface.Window, size.Width, size.Height);
            SDL_SetWindowPosition(Surface.Window, (int)SDL_WINDOWPOS_CENTERED, (int)SDL_WINDOWPOS_CENTERED);
        }
    }

    // Without a window manager nothing holds the window to its minimum size, so the game does it.
    private void KeepMinimumSize()
    {
        int width,
            height;
        SDL_GetWindowSize(Surface.Window, &width, &height);
        if (width >= _smallest.Width && height >= _smallest.Height)
            return;
        if ((SDL_GetWindowFlags(Surface.Window) & (SDL_WindowFlags.SDL_WINDOW_MINIMIZED)) != 0)
            return;
        SDL_SetWindowSize(Surface.Window, Math.Max(width, _smallest.Width), Math.Max(height, _smallest.Height));
    }

    private void WaitForNextFrame()
    {
        // Input may also come from elsewhere than the window, as a script's taps do, and a change to the stage made
        // between frames ends a rest as an input does.
        _isResting &= InputQueue.IsEmpty && !ChangedAtRest;
        var rate =
            !Application.HasFocus ? MinimizedFrameRate
            : _isResting
                ? Math.Min(
                    Renderer.HasAmbientChange || _drewAmbient ? RestingFrameRate : StillFrameRate,
                    Application.PacedFrameRate
                )
            : Application.PacedFrameRate;
        var (period, now) = (TimeSpan.FromSeconds(1.0 / rate), _stopwatch.Elapsed);
        // The next frame was set a period of the last one's rate after it: at rest, long. Once a frame at rest has set
        // something moving, the frame after it comes at the busy rate.
        if (!_isResting)
            _pace.Hasten(period);
        // The event's wait may overshoot by a millisecond or so, which the last stretch of sleep does not.
        for (var left = _pace.Next - now; left > Overshoot; left = _pace.Next - _stopwatch.Elapsed)
        {
            if (_isResting && Application.HasFocus)
            {
                if (WaitAtRest(left - Overshoot) is not Arrival.Work)
                    break;
            }
            else if (!MainThread.Context.WaitForArrival(left - Overshoot))
                break;
            MainThread.Context.RunArrivals();
            // A file or a reply that changed the stage is shown at once.
            if (_isResting && ChangedAtRest)
                break;
        }
        // An input ends the rest at once.
        if (_isResting && (HasInput() || ChangedAtRest))
        {
            _isResting = false;
            _pace.DueNow(_stopwatch.Elapsed);
        }
        if (_pace.Next > _stopwatch.Elapsed)
            SDL_DelayNS((ulong)(_pace.Next - _stopwatch.Elapsed).TotalNanoseconds);
        _pace.Follow(now, period);
    }

    // The stage changed while the window rested, by work that other threads posted or by code between two frames.
    private static bool ChangedAtRest => Application.HasFocus && Renderer.NeedsFrame;

    private enum Arrival
    {
        None,
        Work,
        Input,
    }

    /// <summary>Waits for an event of the window or for work that another thread posts, whichever comes first.</summary>
    /// <remarks>
    /// Posted work wakes the wait with an event of its own, so the wait is one sleep rather than a wake-up every few
    /// milliseconds to look for work, each of which reads the window system's connection several times.
    /// </remarks>
    private Arrival WaitAtRest(TimeSpan timeout)
    {
        var deadline = _stopwatch.Elapsed + timeout;
        while (true)
        {
            if (MainThread.Context.HasArrivals)
                return Arrival.Work;
            var left = deadline - _stopwatch.Elapsed;
            if (left <= TimeSpan.Zero)
                return Arrival.None;
            var wait = (int)
                Math.Ceiling(
                    _wakeEvent != 0 ? left.TotalMilliseconds : Math.Min(left.TotalMilliseconds, RestingSliceMs)
                );
            if (!SDL_WaitEventTimeout(null, wait))
                continue;
            // Left in the queue, a wake-up would end every later wait at once.
            if (_wakeEvent != 0)
                SDL_FlushEvent(_wakeEvent);
            if (HasInput())
                return Arrival.Input;
        }
    }

    // An event of the window's own: not a wake-up, which only says that work was posted, nor the marker that SDL leaves
    // in the queue each time it gathers events, which had every rest end early, as if by an input.
    private bool HasInput()
    {
        const uint First = (uint)SDL_EventType.SDL_EVENT_FIRST;
        const uint Last = (uint)SDL_EventType.SDL_EVENT_LAST;
        const uint Marker = (uint)SDL_EventType.SDL_EVENT_POLL_SENTINEL;
        if (SDL_HasEvents(First, Marker - 1))
            return true;
        return _wakeEvent <= Marker
            ? SDL_HasEvents(Marker + 1, Last)
            : SDL_HasEvents(Marker + 1, _wakeEvent - 1) || SDL_HasEvents(_wakeEvent + 1, Last);
    }

    // Pushing an event is safe from any thread, and wakes the thread that waits for events.
    private static Action WakeFor(uint type) =>
        () =>
        {
            var wake = new SDL_Event { type = type };
            SDL_PushEvent(&wake);
        };

    private void FollowWindowSize()
    {
        KeepMinimumSize();
        var size = Surface.PixelSize;
        if (size == _viewport.Window)
            return;
        _viewport = Viewport.Within(size);
        _marginPaint.Shader = SKShader.CreateLinearGradient(
            SKPoint.Empty,
            new SKPoint(0, size.Height),
            [_options.MarginTop.ToSkia(), _options.MarginBottom.ToSkia()],
            SKShaderTileMode.Clamp
        );
        Screen.Dpi = 96 * SDL_GetWindowDisplayScale(Surface.Window);
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(Surface.Window));
        Screen.RefreshRate = mode is null ? 0 : mode->refresh_rate;
        Log.Guard(static area => Screen.Resize(area.Width, area.Height), _viewport.Area);
        Stage.Invalidate();
    }

    // The first SVG takes far longer to read than the later ones, so even the icon is left to another thread.
    private Task PrepareArtAsync() =>
        Task.Run(() =>
        {
            if (_options.Icon is { } key && Sprite.TryLoad(key) is { } icon)
            {
                var image = icon.Artwork.Rasterize(new Vector2(IconPixels / Math.Max(icon.Size.X, icon.Size.Y)));
                MainThread.Post(() => SetIcon(image));
            }
            Sprite.PreloadAll();
        });

    private void SetIcon(SKImage image)
    {
        var icon = SDL_CreateSurface(image.Width, image.Height, SDL_PIXELFORMAT_RGBA32);
        var format = new SKImageInfo(image.Width, image.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        if (image.ReadPixels(format, icon->pixels, icon->pitch))
            SDL_SetWindowIcon(Surface.Window, icon);
        SDL_DestroySurface(icon);
        image.Dispose();
    }
}
