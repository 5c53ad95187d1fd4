/*
 * Starts loading the data, settles which splash scene to use, loads it with the transition screen,
 * and then hands over to LxStateSplash. The data task is not awaited here: it travels in the state
 * machine's payload, and the splash state awaits it and offers the retry if it fails. The offer's
 * override must be settled before the scene loads, so the steps of Initialize depend on their
 * order.
 */
namespace LexmoorSolitaire;

/// <summary>The first state: it sets the data initialisation going and brings up the splash screen meanwhile.</summary>
public sealed class LxStateMain : VtState
{
    public override string AnalyticsName => "stateMain";

    private static LxApp App => LxApp.Instance;

    protected override void OnStart(VtState? previous) => Initialize().Forget();

    private async Task Initialize()
    {
        VtRenderManager.SetMaxFps(Fps.Sixty);
        using (new VtStopwatch("Inititialize", "Main"))
        {
            StateMachine.SetPayload(new LxStateSplash.Payload(App.InitializeDataAsync()));
            await TryUseOfferSplashAsync();
            await Task.WhenAll(TryLoadSplashScene(SceneLoadMode.Single), App.Screens.LoadTransitionScreen());
        }
        var splash = Get<LxStateSplash>();
        // LxStateSplash reads the payload's task only when this is set, and clears the flag as it
        // starts.
        splash.FirstStart = true;
        StartNextState(splash);
    }

    private async Task TryUseOfferSplashAsync()
    {
        try
        {
            // The host has drawn the default splash already, so the window is not empty while the offers load.
            await App.LtoService.WaitForReady();
            // The scene pattern also rejects null, so an offer without a splash of its own leaves
            // the default in place.
            if (
                App.LtoService.TryGetLimitedTimeOffer(out var offer, checkDate: true)
                && await offer.TryGetLtoSplashOverride() is { } scene
            )
                App.Scenes.SetSplashSceneOverride(scene);
        }
        catch (Exception e)
        {
            Logger.LogError(
                $"LTO splash override failed ({e.GetType().Name}: {e.Message}); continuing with default splash."
            );
        }
    }

    private async Task TryLoadSplashScene(SceneLoadMode mode)
    {
        var scenes = App.Scenes;
        if (scenes.Splash.IsActiveScene())
            return;
        try
        {
            // The filter below retries only when a default exists and is not the scene that just
            // failed; otherwise the exception leaves this method.
            await scenes.Splash.LoadAsync(mode);
        }
        catch (Exception e) when (scenes.DefaultSplash is { } fallback && fallback != scenes.Splash)
        {
            Logger.LogError(
                $"Splash override scene failed to load ({e.GetType().Name}: {e.Message}); falling back to default splash."
            );
            // The revert comes before the second load, which reads Splash afresh. A failure of
            // that load is not caught here.
            scenes.RevertSplashSceneOverride();
            await scenes.Splash.LoadAsync(mode);
        }
        await VtMotorPhase.Update;
    }
}
