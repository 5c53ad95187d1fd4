/*
 * Extends the base instance with show failures, by attaching the inherited OnShowFailed to the
 * action's AdShowFailed. That handler filters by ad unit, drops the fill and asks for a new one.
 */
namespace Corvane.AdMediation;

/// <summary>An ad unit whose ads cover the screen, and may fail to.</summary>
public class AdInstanceMaxInterstitial(
    string adUnitId,
    AdType adType,
    AdPosition adPosition,
    bool disabled,
    IInterstitialAdAction action
) : AdInstanceMax(adUnitId, adType, adPosition, disabled, action)
{
    private readonly IInterstitialAdAction _action = action;

    protected override void RegisterEvents()
    {
        base.RegisterEvents();
        _action.AdShowFailed += OnShowFailed;
    }

    protected override void UnRegisterEvents()
    {
        base.UnRegisterEvents();
        _action.AdShowFailed -= OnShowFailed;
    }
}
