/*
 * Positive values are frames a second as they stand; VtRenderManager.TargetFor translates zero and
 * the negative ones.
 */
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
