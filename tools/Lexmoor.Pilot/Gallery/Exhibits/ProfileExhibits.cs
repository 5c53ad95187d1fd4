/*
 * Builds gallery exhibits for the player's profile screens: the portraits, the profile page, the
 * name and portrait dialog and the card backs. Exhibits pairs each view or layer with a fill
 * method that puts in fixed sample values. The fill methods and PortraitWall take configs, sprites
 * and player data from LxApp.Instance, so the app has to be running before an exhibit is filled.
 */
using LexmoorSolitaire;
using Motor;

namespace Lexmoor.Pilot;

internal sealed class ProfileExhibits : IExhibitSet
{
    /// <summary>
    /// The card back dialog gets one exhibit for each value of its state enum, told apart by the
    /// state's name, so a value added to the enum appears here without an edit.
    /// </summary>
    public IEnumerable<Exhibit> Exhibits =>
        [
            Exhibit.View("portraits", () => new PortraitWall(), wall => wall.Fill()),
            Exhibit.View("profile-stats", () => new LxHomeProfileDialog(), FillProfile),
            // The word lengths at the foot of the page, their bars laid out and then held.
            Exhibit.View("profile-stats-word-lengths", () => new LxHomeProfileDialog(), FillProfile, ScrollToEnd),
            Exhibit.Layer<LxHomePlayerProfileDialog>(FillNameAndPortrait),
            .. Enum.GetValues<LxStateHomeCardBacksDialog.CardBackDialogState>()
                .Select(state => Exhibit.Layer<LxCardBacksDialog>(dialog => FillCardBacks(dialog, state), $"{state}")),
            Exhibit.Layer<LxCardBacksHelpDialog>(_ => { }),
            Exhibit.View("card-backs-widget", () => new LxCardBacksWidget(), widget => widget.Show(isOnline: true)),
        ];

    private static void FillProfile(LxHomeProfileDialog dialog)
    {
        // This goes into the app's player data, not the dialog, and comes before the stats panel
        // is updated from a model built on the same app.
        LxApp.Instance.PlayerData.MainPath.AddBrilliance(12450);
        dialog.AvatarIcon.Initialize(avatarId: 5);
        dialog.PlayerNameLabel.Text = "Wren <the> #1";
        dialog.FirstPlayTime.Text = "Started: Mar 4, 2026";
        dialog.StatsTab.Show(current: true);
        dialog.StatsPanel.UpdateFromModel(new LxHomeModel(LxApp.Instance), force: true);
        var words = new Dictionary<int, int>
        {
            [3] = 120,
            [4] = 96,
            [5] = 48,
            [6] = 21,
            [7] = 6,
            [8] = 2,
        };
        // The lookup itself is passed as the source of counts: length 3 gives 120, and a length
        // that is not listed, such as 9, gives 0.
        dialog.StatsPanel.WordLength.UpdateFromModel(words.GetValueOrDefault);
        dialog.StatsPanel.PrepareIntro(animate: false);
        dialog.StatsPanel.WordLength.OnScreenDismissed();
        dialog.StatsPanel.LibrarySections.SetActive(false);
    }

    private static async Task ScrollToEnd(LxHomeProfileDialog dialog)
    {
        // Frames pass before the scroll so the page can be laid out first, and one more passes
        // after it so the new position takes effect. Zero is the foot of the page, not the top.
        await VtWait.NextFrame();
        await VtWait.NextFrame();
        await VtWait.NextFrame();
        dialog.StatsPanel.Scroll.VerticalPosition = 0;
        await VtWait.NextFrame();
    }

    private static void FillNameAndPortrait(LxHomePlayerProfileDialog dialog)
    {
        dialog.NameInput.SetWithoutNotify("Wren <the> #1");
        // Makes portrait_00 to portrait_13, so the selected index 5 is portrait_05.
        List<PortraitId> owned = [.. Enumerable.Range(0, 14).Select(i => new PortraitId($"portrait_{i:00}"))];
        dialog.AvatarSelectionPanel.Initialize(owned, selectedIndex: 5);
    }

    private static void FillCardBacks(LxCardBacksDialog dialog, LxStateHomeCardBacksDialog.CardBackDialogState state)
    {
        var sprite = LxApp.Instance.AddressablesManager.CardBacksAssets.GetPreloadedSprite("card_back_meadow");
        dialog.SetupDisplay(state, sprite, cost: 300, hours: 24);
    }

    private sealed class PortraitWall : VtPanel
    {
        private const float IconSize = 152;

        private readonly Node _grid;

        /// <summary>
        /// The grid is caught through the out argument here, so it is set before Fill can add to
        /// it.
        /// </summary>
        public PortraitWall() => Kit.Layout(this, Kit.Grid(6, new(IconSize, IconSize)).As(out _grid));

        public void Fill()
        {
            var configs = LxApp.Instance.Configs;
            foreach (var id in configs.GetPortraitsConfig().Portraits.Keys)
                Add().Initialize(new PortraitId(id));
            foreach (var bot in configs.GetBotConfig().HardBots.Concat(configs.GetBotConfig().VeryHardBots))
                Add().Initialize(bot);

            // Only this icon is made selectable, as it is the one shown selected.
            var unknown = Add(selectable: true);
            unknown.Initialize(PortraitId.Empty);
            unknown.Select(true);
            var prestige = Add();
            prestige.Initialize(avatarId: 0);
            prestige.PrestigeBorder.SetActive(true);

            foreach (var id in configs.GetCardBacksConfig().CardBacks.Keys)
                _grid.AddChild(
                    Kit.Icon(LxApp.Instance.AddressablesManager.CardBacksAssets.GetPreloadedSprite(id), IconSize)
                );
        }

        private LxAvatarIcon Add(bool selectable = false)
        {
            _grid.AddChild(Kit.View(new LxAvatarIcon(IconSize, selectable), out var icon));
            return icon;
        }
    }
}
