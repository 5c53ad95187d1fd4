namespace Vantorra;

/// <summary>Sets the frame-rate cap.</summary>
public static class VtRenderManager
{
    // Taken where the display reports no refresh rate, and as the engine's own default.
    private const int AssumedRefreshRate = 60;
    private const int UnlimitedRate = 1000;
    private static readonly VtLogger Logger = new(nameof(VtRenderManager));

    /// <summary>Caps the frame rate, which then paces the frames alone: a frame is shown as soon as it is drawn.</summary>
    public static void SetMaxFps(Fps fps)
    {
        Application.TargetFrameRate = TargetFor(fps, Screen.RefreshRate);
        Application.VerticalSync = false;
        Logger.Create(nameof(SetMaxFps)).Log(Application.TargetFrameRate);
    }

    /// <summary>The frames a second that a cap asks for on a display of this refresh rate.</summary>
    internal static int TargetFor(Fps fps, float refreshRate) =>
        fps switch
        {
            Fps.ScreenRefresh when refreshRate >= 1 => (int)MathF.Round(refreshRate),
            Fps.ScreenRefresh or Fps.PlatformDefault => AssumedRefreshRate,
            Fps.Unlimited => UnlimitedRate,
            _ => (int)fps,
        };
}
