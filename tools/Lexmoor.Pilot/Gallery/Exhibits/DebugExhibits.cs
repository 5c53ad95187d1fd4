using Corvane.Basework.DebugPanels;
using Corvane.DebugPanels;
using Lexmoor.Desktop;
using LexmoorSolitaire.Cheat;

namespace Lexmoor.Pilot;

internal sealed class DebugExhibits : IExhibitSet
{
    public IEnumerable<Exhibit> Exhibits =>
        [
            Overlay("debug-console", _ => { }),
            Overlay(
                "debug-console-details",
                composer => composer.ConsolePage!.SelectEntry(composer.ConsolePage.Entries[^1])
            ),
            Overlay("debug-logs", composer => Select(composer, "Logs")),
            Overlay("debug-test-logs", composer => Select(composer, "Test Logs")),
            Overlay("debug-dev-menu", composer => Select(composer, LxDevMenu.LxvPageName)),
            Overlay("debug-platform", composer => Select(composer, "Platform")),
            .. new[]
            {
                "Account",
                "Device",
                "Experiments",
                "Segments",
                "Traits",
                "Consent",
                "Analytics",
                "App",
                "Custom Login",
                "Facebook Login",
                "Apple Login",
                "Logging",
                "Android Age Signals",
                "Amazon Age Data",
                "Web Console",
                "RemoteConfig",
                "Storage",
            }.Select(page =>
                Overlay(
                    "debug-platform-" + page.Replace(' ', '-').ToLowerInvariant(),
                    composer => Platform(composer, page)
                )
            ),
            Overlay("debug-settings", composer => Select(composer, "Settings")),
            Overlay("debug-levels", composer => Select(composer, LexmoorSolitaire.LevelEditor.LeEditorPage.PageName)),
            Overlay(
                "debug-alert",
                composer =>
                {
                    Select(composer, "Settings");
                    composer.DebugUiView.Sync();
                    BwDebugPanelDialog.ShowAlert(
                        "Delete all data?",
                        "Every key and file of the platform's storage goes."
                    );
                }
            ),
            Overlay(
                "debug-message",
                composer =>
                    composer.RootPanelElement.ShowInputDialog(
                        "Name the level file to save.",
                        "Save level",
                        "Save",
                        null,
                        "Cancel",
                        null,
                        "level",
                        "level-0042"
                    )
            ),
        ];

    private static void Select(LxDebugComposer composer, string page) =>
        composer.PagesDebugPanel.SelectPage(composer.GetPage(page));

    private static void Platform(LxDebugComposer composer, string page)
    {
        Select(composer, "Platform");
        ((INavigationDebugPage)composer.GetPage("Platform")).SetActivePage(page);
    }

    // A whole overlay over the game, on one page; it goes with the exhibit.
    private static Exhibit Overlay(string name, Action<LxDebugComposer> show) =>
        new(
            name,
            stage =>
            {
                Log.Warning("The disk is nearly full.");
                Log.Info("Level 42 started with 5 hearts.");
                var (composer, files) = DeveloperTools.Compose(new LxDevMenu());
                composer.DebugUiView.Node.SetParent(stage);
                composer.ShowPanel();
                show(composer);
                return new Showing(
                    composer.DebugUiView.Node,
                    Leave: () =>
                    {
                        BwDebugPanelDialog.CloseCurrentDialog();
                        composer.Dispose();
                        files.Dispose();
                        return Task.CompletedTask;
                    }
                );
            }
        );
}
