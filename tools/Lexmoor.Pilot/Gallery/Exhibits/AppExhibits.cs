using LexmoorSolitaire;
using Motor;

namespace Lexmoor.Pilot;

internal sealed class AppExhibits : IExhibitSet
{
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
            Exhibit.Layer<LxWelcomeBackDialog>(
                UILayerableId.WelcomeBackDialog,
                dialog =>
                    dialog.RewardsPanel.UpdateVisuals([
                        new(CurrencyRewardType.Coins, 500),
                        new(CurrencyRewardType.WildCard, 2),
                    ])
            ),
        ];
}
