using LexmoorSolitaire;
using Motor;

namespace Lexmoor.Pilot;

internal sealed class ProfileExhibits : IExhibitSet
{
    public IEnumerable<Exhibit> Exhibits =>
        [
            Exhibit.View("portraits", () => new PortraitWall(), wall => wall.Fill()),
            Exhibit.View("profile-stats", () => new LxHomeProfileDialog(), FillProfile),
            Exhibit.Layer<LxHomePlayerProfileDialog>(FillNameAndPortrait),
            Exhibit.Layer<LxCardBacksDialog>(FillCardBacks),
        ];

    private static void FillProfile(LxHomeProfileDialog dialog)
    {
        LxApp.Instance.PlayerData.MainPath.AddBrilliance(12450);
        dialog.AvatarIcon.Initialize(avatarId: 5);
        dialog.PlayerNameLabel.Text = "Wren <the> #1";
        dialog.FirstPlayTime.Text = "Started: Mar 4, 2026";
        dialog.StatsTab.Show(current: true);
        dialog.StatsPanel.UpdateFromModel(new LxHomeModel(), force: true);
        var words = new Dictionary<int, int>
        {
            [3] = 120,
            [4] = 96,
            [5] = 48,
            [6] = 21,
            [7] = 6,
            [8] = 2,
        };
        dialog.StatsPanel.WordLength.UpdateFromModel(words.GetValueOrDefault);
        dialog.StatsPanel.PrepareIntro(animate: false);
        dialog.StatsPanel.WordLength.OnScreenDismissed();
        dialog.StatsPanel.LibrarySections.SetActive(false);
    }

    private static void FillNameAndPortrait(LxHomePlayerProfileDialog dialog)
    {
        dialog.NameInput.SetWithoutNotify("Wren <the> #1");
        List<PortraitId> owned = [.. Enumerable.Range(0, 14).Select(i => new PortraitId($"portrait_{i:00}"))];
        dialog.AvatarSelectionPanel.Initialize(owned, selectedIndex: 5);
    }

    private static void FillCardBacks(LxCardBacksDialog dialog)
    {
        var sprite = LxApp.Instance.AddressablesManager.CardBacksAssets.GetPreloadedSprite("card_back_meadow");
        foreach (var image in dialog.CardBackImages)
            image.Sprite = sprite;
        dialog.TopText.Text = "Spend 300 Coins to use this Card Style for 24 Hours!";
        dialog.SubText.Node.SetActive(false);
        dialog.ConfirmButtonGreen_Text.Text = "300";
        dialog.ConfirmButtonRed.Node.SetActive(false);
    }

    private sealed class PortraitWall : VtPanel
    {
        private const float IconSize = 152;

        private readonly Node _grid;

        public PortraitWall() => Kit.Layout(this, Kit.Grid(6, new(IconSize, IconSize)).As(out _grid));

        public void Fill()
        {
            var configs = LxApp.Instance.Configs;
            foreach (var id in configs.GetPortraitsConfig().Portraits.Keys)
                Add().Initialize(new PortraitId(id));
            foreach (var bot in configs.GetBotConfig().HardBots.Concat(configs.GetBotConfig().VeryHardBots))
                Add().Initialize(bot);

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
