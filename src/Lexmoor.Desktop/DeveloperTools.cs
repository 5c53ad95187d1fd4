using Corvane.Basework.DebugPanels;
using Corvane.DebugPanels;
using Corvane.DebugPanels.LogViewer;
using Motor;

namespace Lexmoor.Desktop;

/// <summary>
/// Opens the debug overlay over the running game on the back-quote key or a touch of three fingers, behind the
/// developer switch. Until the first opening it builds nothing: the closed overlay costs a key and a touch test a frame.
/// </summary>
public sealed class DeveloperTools : IKeyboardTarget, IDisposable
{
    /// <summary>The setting that switches the tools on, as the launch option does.</summary>
    public const string SettingKey = "developer.tools";

    private readonly LexmoorSolitaire.Cheat.LxDevMenu _devMenu = new();
    private LxDebugComposer? _composer;
    private LogViewerFileLogPublisher? _files;

    private DeveloperTools()
    {
        FrameLoop.Update += Poll;
        _devMenu.ShowReadoutIfLeftOn();
    }

    public LexmoorSolitaire.Cheat.LxDevMenu DevMenu => _devMenu;

    /// <summary>The tools of this run, while they are switched on.</summary>
    public static DeveloperTools? Current { get; private set; }

    /// <summary>
    /// The launch option, or the setting in the data folder's settings file. It is read before the engine starts,
    /// because the built-in server serves its development routes only while the switch is on.
    /// </summary>
    public static bool IsSwitchedOn(LaunchOptions options) => options.DeveloperTools || IsSetIn(options.DataFolder);

    private static bool IsSetIn(string dataFolder)
    {
        var path = Path.Combine(dataFolder, "settings.json");
        if (!File.Exists(path))
            return false;
        try
        {
            using var document = System.Text.Json.JsonDocument.Parse(File.ReadAllText(path));
            return document.RootElement.TryGetProperty(SettingKey, out var value)
                && string.Equals(value.ToString(), "true", StringComparison.OrdinalIgnoreCase);
        }
        catch (Exception error)
            when (error is System.Text.Json.JsonException or IOException or InvalidOperationException)
        {
            return false;
        }
    }

    public LxDebugComposer? Composer => _composer;

    public bool IsOpen => _composer?.IsPagesPanelVisible ?? false;

    /// <summary>The level editor of the overlay built last.</summary>
    public static LexmoorSolitaire.LevelEditor.LeEditorPage? LevelEditor { get; private set; }

    /// <summary>More pages, added when the overlay is first built.</summary>
    public static event Action<LxDebugComposer>? Composing;

    public static DeveloperTools Install()
    {
        LexmoorSolitaire.LxApp.KeepsAnalyticsLog = true;
        return Current ??= new DeveloperTools();
    }

    public void Open()
    {
        if (_composer is null)
            (_composer, _files) = Compose(_devMenu);
        _composer.ShowPanel();
    }

    public void Close() => _composer?.HidePanel();

    public void Dispose()
    {
        FrameLoop.Update -= Poll;
        if (ReferenceEquals(Keyboard.Focus, this))
            Keyboard.Focus = null;
        _composer?.Dispose();
        _files?.Dispose();
        if (ReferenceEquals(Current, this))
            Current = null;
    }

    void IKeyboardTarget.OnKey(Key key, KeyModifiers modifiers)
    {
        if (key is Key.Backquote or Key.Escape)
            Close();
    }

    void IKeyboardTarget.OnText(string text) { }

    void IKeyboardTarget.OnFocusLost() { }

    private void Poll()
    {
        if (_composer is null)
        {
            // Until the overlay is built, its own touch rule cannot run: the host looks for the fingers in its stead.
            if (Keyboard.WasPressed(Key.Backquote) || Touch.Count == _devMenu.openTouchCount)
                Open();
            return;
        }
        _composer.OnUpdate();
        if (!IsOpen)
        {
            if (ReferenceEquals(Keyboard.Focus, this))
                Keyboard.Focus = null;
            if (Keyboard.WasPressed(Key.Backquote))
                Open();
        }
        // While open, the overlay holds the keys that no field of its own has, so the game underneath hears none.
        else if (Keyboard.Focus is null)
            Keyboard.Focus = this;
    }

    /// <summary>Builds the overlay with all its pages, hidden; the log publisher goes with it.</summary>
    public static (LxDebugComposer Composer, LogViewerFileLogPublisher Files) Compose(
        LexmoorSolitaire.Cheat.LxDevMenu devMenu
    )
    {
        var files = new LogViewerFileLogPublisher
        {
            ActiveLogExtension = Corvane.DebugPanels.Logging.FileLogPublisher.JsonExtension,
        };
        // The game's log file was moved aside as the run began; this only learns which file that was.
        files.DoLogRotation(Corvane.DebugPanels.Logging.FileLogPublisher.JsonExtension, dryRun: true);
        var pages = new DebugPageViewFactory(new BwMenuDebugControlViewFactory(), new ConsoleDebugEntryViewFactory());
        var logs = new LogViewerDebugPageViewFactory(pages, files, FilterMethods());
        var composer = new LxDebugComposer(DebugUiView.Blueprint, new DebugPanelViewFactory(logs))
        {
            TogglePanelKey = Key.Backquote,
        };
        composer.PagesDebugPanel.AddPage(
            new LogViewerDebugPage(files, composer.TickProvider, LogViewerDebugPage.ConsoleIconResourcesPath)
        );
        LogViewerDebugComposerExtensions.AddTestConsolePage(composer);
        devMenu.AddPages(composer, composer.TickProvider);
        LevelEditor = new LexmoorSolitaire.LevelEditor.LeEditorPage();
        LevelEditor.AddPage(composer);
        AddPlatformPages(composer);
        Log.Guard(Composing, composer);
        return (composer, files);
    }

    // The pages of the platform library and the ad library, under one navigation tab.
    private static void AddPlatformPages(LxDebugComposer composer)
    {
        BaseworkDebugComposer.Register(PlatformPages.All);
        BaseworkDebugComposer.Register(typeof(Corvane.AdMediation.DebugPanels.MaxAdsDebugPanel));
        if (LexmoorSolitaire.LxApp.Instance?.BWApp is { } app)
            BaseworkDebugComposer.CreatePage(composer, app);
    }

    private static LogFilterMethods FilterMethods() =>
        [
            new("Everything", null, null),
            new("Errors", entry => entry.Type is ConsoleEntryType.Error or ConsoleEntryType.Exception, null),
            new("Warnings and errors", entry => entry.Type != ConsoleEntryType.Verbose, null),
            new(
                "With times",
                null,
                new Corvane.DebugPanels.Logging.LogExportOptions { IncludeLogType = true, IncludeTimeStamp = true }
            ),
        ];
}
