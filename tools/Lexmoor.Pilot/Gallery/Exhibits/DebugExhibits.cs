/*
 * Shows the debug overlay on its various pages, and the frame readout alone. Overlay does the
 * shared work: it writes two log lines, composes a new overlay, moves it onto the stage, opens it
 * and runs a callback that picks the page or raises a dialog. Select and Platform are the usual
 * callbacks, and SelectACard goes on to prepare a card in the level editor. An overlay belongs to
 * its exhibit and is disposed when the exhibit is left.
 */
using Corvane.Basework.DebugPanels;
using Corvane.DebugPanels;
using Lexmoor.Desktop;
using LexmoorSolitaire.Cheat;

namespace Lexmoor.Pilot;

internal sealed class DebugExhibits : IExhibitSet
{
    /// <summary>
    /// The platform pages become exhibits by name, in lower case with hyphens for spaces, so
    /// "Custom Login" becomes "debug-platform-custom-login"; the page itself is still looked up by
    /// the unchanged name. The details exhibit selects the console's last entry and so needs at
    /// least one to be there.
    /// </summary>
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
            new(
                "debug-frame-readout",
                stage =>
                {
                    // The readout the dev menu's frame settings switch on, with its frame figures below it.
                    var display = LxFpsDisplay.Create(stage);
                    // Two switches are needed: one on the display to show the figures and one on
                    // its monitor to enable them. The wait of a second on entering gives it time
                    // to gather some frames.
                    display.ShowFrameStats = true;
                    display.FPSMonitor.FrameStatsEnabled = true;
                    return new Showing(display.Node, Enter: async () => await new Seconds(1f));
                }
            ),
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
                "MaxAds",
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
            Overlay(
                "debug-levels",
                composer =>
                {
                    Select(composer, LexmoorSolitaire.LevelEditor.LeEditorPage.PageName);
                    // The level opens in the background, since the callback cannot await. Without
                    // a level editor nothing is opened and the page stays as it is.
                    _ = DeveloperTools.LevelEditor?.OpenShipped(12);
                }
            ),
            Overlay(
                "debug-levels-card",
                composer =>
                {
                    Select(composer, LexmoorSolitaire.LevelEditor.LeEditorPage.PageName);
                    var page = (IMenuDebugPage)composer.GetPage(LexmoorSolitaire.LevelEditor.LeEditorPage.PageName);
                    // The group is found by its name; if it is missing, the step is skipped.
                    page.GetGroupByName("Level")?.HandleFoldoutClick(false);
                    // Started without waiting, so the card is chosen some time after the overlay
                    // is already up.
                    _ = SelectACard();
                }
            ),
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

    // The editor with a level open and its top card chosen, scrolled to the card's fields.
    private static async Task SelectACard()
    {
        // The editor is read from DeveloperTools, where it can be null, in which case there is no
        // card to choose.
        if (DeveloperTools.LevelEditor is not { } editor)
            return;
        // The level has to be open before the workspace is read, as the cards are taken from it.
        await editor.OpenShipped(12);
        var workspace = editor.Workspace;
        // The last card in the list is the top one; the level must have at least one card.
        var card = workspace.Cards[^1];
        // The card becomes a bomb with its argument set before it is selected, so the selection
        // already meets the changed card.
        card.TileType = LexmoorSolitaire.LxTileType.bomb;
        card.Arg0 = "5";
        workspace.Select(card);
    }

    private static void Select(LxDebugComposer composer, string page) =>
        composer.PagesDebugPanel.SelectPage(composer.GetPage(page));

    /// <summary>
    /// Works on two levels: first the composer's Platform page is selected, then that page, which
    /// has its own navigation, is sent to the inner page.
    /// </summary>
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
                // Logged before the overlay is composed, each time an overlay exhibit is opened, a
                // warning and an info line.
                Log.Warning("The disk is nearly full.");
                Log.Info("Level 42 started with 5 hearts.");
                // Compose hands back two objects to dispose, the composer and its files, and Leave
                // below disposes both.
                var (composer, files) = DeveloperTools.Compose(new LxDevMenu());
                // The view is moved to the stage before the panel is shown, and show runs last
                // because its callbacks select pages and raise dialogs on the open panel.
                composer.DebugUiView.Node.SetParent(stage);
                composer.ShowPanel();
                show(composer);
                return new Showing(
                    composer.DebugUiView.Node,
                    // The platform's pages fill from the server a moment after they are built.
                    Enter: async () => await new Seconds(1f),
                    Leave: () =>
                    {
                        // This call is static and does not go through the composer, so an open
                        // alert is closed here first, and then the composer and its files are
                        // disposed.
                        BwDebugPanelDialog.CloseCurrentDialog();
                        composer.Dispose();
                        files.Dispose();
                        return Task.CompletedTask;
                    }
                );
            }
        );
}
