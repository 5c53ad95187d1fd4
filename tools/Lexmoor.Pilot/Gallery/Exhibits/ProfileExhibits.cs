using LexmoorSolitaire;
using Motor;

namespace Lexmoor.Pilot;

internal sealed class ProfileExhibits : IExhibitSet
{
    public IEnumerable<Exhibit> Exhibits => [Exhibit.View("portraits", () => new PortraitWall(), wall => wall.Fill())];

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
