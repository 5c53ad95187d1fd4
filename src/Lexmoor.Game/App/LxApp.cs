using Corvane.Basework;

namespace LexmoorSolitaire;

/// <summary>The application: it builds every service of the game, and everything else reaches them through it.</summary>
/// <remarks>
/// A property that is declared non-null is set by <see cref="OnStart"/>, before any game code runs. The nullable ones
/// are built later, by the data initialisation or the splash screen.
/// </remarks>
public sealed partial class LxApp : VtApp<LxApp>
{
    public LxApp() => LxConfigContext.Current = new LxAppConfigContext(this);

    public BaseworkApp BWApp { get; internal set; } = null!;
    public ILxCheatLogic Cheats { get; } = new LxCheatLogicNoop();
    public LxConfigManager Configs { get; internal set; } = null!;
    public LxMasteryLevels MasteryLevels { get; } = new();
    public LxRampManager RampManager { get; internal set; } = null!;
    public ILxAnalyticsReporter Analytics { get; internal set; } = null!;
    public LxGlobalLogic GlobalLogic { get; } = new();
    public LxRemoteConfigService RemoteConfigService { get; internal set; } = null!;
    public LxPlayerDataController PlayerData { get; internal set; } = null!;
    public new LxScenes Scenes { get; } = new();
    public LxAddressableManager AddressablesManager { get; } = new();
    public LxTutorialManager Tutorials { get; } = new();
    public LxLocalNotificationsManager LocalNotificationsManager { get; } = new();
    public LxTeamsService? TeamsService { get; internal set; }

    protected override void OnStart() { }

    protected override void OnQuit(bool save) { }
}
