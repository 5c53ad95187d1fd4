namespace LexmoorPrototype;

/// <summary>
/// Starts the prototype over the game's services: the splash at once, then the content, the save and the engine,
/// then the first screen once the splash has been up long enough.
/// </summary>
public static class BootStrap
{
    public const string SceneName = "Prototype";
    public const float MinLoadScreenWait = 2.2f;

    private static readonly VtStaticField<bool> Created = new();

    public static Engine? Engine { get; private set; }

    /// <summary>
    /// Where the prototype keeps its data within the game's data folder: its save, server data and device id live apart
    /// from the game's, so it plays on a profile and account of its own and never touches the game's.
    /// </summary>
    public static string ProfileFolder(string dataFolder) => Path.Combine(dataFolder, "prototype");

    /// <summary>Puts the splash up, to be drawn while the services start.</summary>
    public static Task ShowSplashAsync() =>
        Scene.Define(SceneName, 0, () => new PrototypeRoot().Node).LoadAsync(SceneLoadMode.Single);

    /// <summary>The prototype's entry point, which the host calls once before the first frame.</summary>
    public static void Main()
    {
        if (Created.Value)
            return;
        Created.Value = true;
        // The host's own clock paces the prototype at sixty frames; it shows each as soon as it is drawn.
        Application.TargetFrameRate = 60;
        Application.VerticalSync = false;
        LxApp.HostsAnotherFlow = true;
        LxApp.Create();
        Log.Info(FormattableString.Invariant($"[Engine] BootStrap started (t={(float)Time.RealElapsed})"));
        LoadGame().Forget();
    }

    /// <summary>Builds the engine under the prototype's root, once the game's services and save are loaded.</summary>
    public static async Task<Engine> StartEngine(PrototypeRoot root)
    {
        var ui = root.UIBootstrap;
        var engine = root.Node.AddChild(new Node("Engine")).Add(new Engine());
        ui.TutorialManager.LoadingScreenShowing = () => ui.SplashScreen.Showing;
        await engine.OnGameLoaded(ui);
        engine.DebugScreen = ui.DebugScreen;
        ui.DebugScreen.ManualInit(engine);
        ui.TutorialManager.RegisterPermaAllowedObject(ui.DebugScreen.Node);
        return engine;
    }

    private static async Task LoadGame()
    {
        var root =
            Scene.Get(SceneName).GetComponent<PrototypeRoot>(includeInactive: true)
            ?? throw new InvalidOperationException("The prototype's scene is not up.");
        await LxApp.Instance.InitializeDataAsync();
        var engine = Engine = await StartEngine(root);
        await VtWait.Until(() => Time.RealElapsed >= MinLoadScreenWait);
        await VtWait.Until(() => !engine.UIManager.IsTransitioning);
        engine.UIManager.Transition(
            TransitionCode.Game,
            new GameScreenTransitionContext(engine.LevelManager.ClampLevel(engine.Persist.MainPath.UnlockedLevelIndex))
        );
        LxAudioLocator.Music.PlayMusicTrack(
            LxApp.Instance.GlobalLogic.IsMastery ? LxMusicId.MusicMastery : LxMusicId.MusicGameplay
        );
        await VtWait.NextFrame();
        await VtWait.Until(() => !engine.UIManager.IsTransitioning);
        engine.UIManager.HideSplashScreen();
        Log.Info(FormattableString.Invariant($"[Engine] Game loaded (t={(float)Time.RealElapsed})"));
    }
}
