namespace Vantorra;

/// <summary>A frame-rate cap.</summary>
public enum Fps
{
    ScreenRefresh = -2,
    PlatformDefault = -1,
    Unlimited = 0,
    One = 1,
    Three = 3,
    Five = 5,
    Ten = 10,
    Twelve = 12,
    Fifteen = 15,
    Twenty = 20,
    Thirty = 30,
    Sixty = 60,
    OneTwenty = 120,
}

/// <summary>Sets the frame-rate cap.</summary>
public static class VtRenderManager
{
    // The engine reports no refresh rate.
    private const int AssumedRefreshRate = 60;
    private const int UnlimitedRate = 1000;
    private static readonly VtLogger Logger = new(nameof(VtRenderManager));

    public static void SetMaxFps(Fps fps)
    {
        Application.TargetFrameRate = fps switch
        {
            Fps.ScreenRefresh or Fps.PlatformDefault => AssumedRefreshRate,
            Fps.Unlimited => UnlimitedRate,
            _ => (int)fps,
        };
        Logger.Create(nameof(SetMaxFps)).Log(Application.TargetFrameRate);
    }
}
