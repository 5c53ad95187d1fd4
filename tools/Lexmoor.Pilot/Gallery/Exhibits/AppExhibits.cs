/*
 * Pictures the views around starting the app: the splash, the required update, the title bar and
 * the welcome gift. Plain views are built by the exhibit itself, while the dialogs are looked up
 * as registered layers. Fill callbacks run before a dialog's in-transition and then callbacks
 * after it.
 */
using LexmoorSolitaire;
using Motor;

namespace Lexmoor.Pilot;

internal sealed class AppExhibits : IExhibitSet
{
    /// <summary>
    /// The failed splash waits for a retry that nobody presses, so its task is let go with Forget;
    /// awaiting it would hold up the exhibit.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
        [
            Exhibit.View("splash", () => new LxSplashView()),
            Exhibit.View(
                "splash-failed",
                () => new LxSplashView(),
                view => view.WaitForRetryAsync("Config/economy_core.json is not valid JSON.", () => { }).Forget()
            ),
            Exhibit.Layer<LxUpdateRequiredDialog>(dialog =>
                dialog.Body.Text = "Install the latest version to continue."
            ),
            Exhibit.View(
                "title-navigation",
                () => new LxTitleNavigationPanel(),
                bar =>
                {
                    bar.Initialize(12);
                    bar.SetTitle("Places");
                    bar.UpdateNavigation(3);
                }
            ),
            Exhibit.Layer<LxWelcomeBackDialog>(UILayerableId.WelcomeBackDialog, ShowGift),
            Exhibit.Layer<LxWelcomeBackDialog>(
                UILayerableId.WelcomeBackDialog,
                ShowGift,
                "claimed",
                // Pictured as the gallery settles, while the gift is on its way up.
                dialog =>
                {
                    // Starts the celebration and returns a finished task, so the exhibit does not
                    // wait for the animation to end.
                    dialog.Celebration.Play();
                    return Task.CompletedTask;
                }
            ),
        ];

    /// <summary>
    /// Shared by both welcome exhibits, so the claimed picture differs by its celebration and not
    /// by its rewards.
    /// </summary>
    private static void ShowGift(LxWelcomeBackDialog dialog) =>
        dialog.ShowRewards([new(CurrencyRewardType.Coins, 500), new(CurrencyRewardType.WildCard, 2)]);
}
