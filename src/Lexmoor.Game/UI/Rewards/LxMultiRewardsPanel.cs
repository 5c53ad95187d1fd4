namespace LexmoorSolitaire;

/// <summary>Shows a list of rewards, in one slot for each kind.</summary>
public sealed class LxMultiRewardsPanel : VtFixture
{
    private readonly OrderedDictionary<CurrencyRewardType, RewardPanel> _lookupRewardPanels = [];

    public LxMultiRewardsPanel()
        : this(slotSize: 168) { }

    /// <param name="columns">The most slots in one row.</param>
    /// <param name="kinds">The kinds that get a slot, in their order; all of them unless given.</param>
    public LxMultiRewardsPanel(float slotSize, int columns = 4, IEnumerable<CurrencyRewardType>? kinds = null)
    {
        foreach (var kind in kinds ?? Enum.GetValues<CurrencyRewardType>())
            _lookupRewardPanels[kind] = new RewardPanel(kind, slotSize);
        Kit.Layout(
            this,
            Kit.Grid(columns, new Vector2(slotSize), GetPanels().Select(panel => panel.Container))
                .As(out GridLayout grid)
        );
        grid.Spacing = new Vector2(slotSize * 0.1f);
    }

    public IReadOnlyList<RewardPanel> GetPanels() => _lookupRewardPanels.Values;

    public RewardPanel GetPanel(CurrencyRewardType type) => _lookupRewardPanels[type];

    public void HideVisuals()
    {
        foreach (var panel in GetPanels())
            panel.Container.SetActive(false);
    }

    /// <summary>Items of one kind share a slot, and the later one's amount is shown.</summary>
    public void UpdateVisuals(IEnumerable<InventoryItem> inventoryItems, Color? textColorOverride = null)
    {
        HideVisuals();
        foreach (var item in inventoryItems)
        {
            if (!_lookupRewardPanels.TryGetValue(item.Type, out var panel))
            {
                VtDebug.LogError($"Reward panel not configured for {item.Type}");
            }
            else if (item.Type == CurrencyRewardType.Cardback)
            {
                // A card back that the config does not know keeps the picture that the slot had.
                panel.Container.SetActive(true);
                if (FindCardBack(item.CollectableId) is { } cardBack)
                    panel.ShowPicture(
                        LxApp.Instance.AddressablesManager.CardBacksAssets.GetPreloadedSprite(cardBack.Icon)
                    );
            }
            else
            {
                panel.Show(item.Amount);
                panel.Label.Color = textColorOverride ?? Color.White;
            }
        }
    }

    private static LxCardBackConfig? FindCardBack(string? id) =>
        id is not null && LxApp.Instance.Configs.GetCardBacksConfig().CardBacks.TryGetValue(id, out var cardBack)
            ? cardBack
            : null;

    /// <summary>One slot. Its button does nothing, and lets taps through, until an owner enables it.</summary>
    public sealed class RewardPanel : LexmoorSolitaire.RewardPanel
    {
        internal RewardPanel(CurrencyRewardType type, float size)
            : base(type, size)
        {
            Button = Container.On(Skin.Slot).Add(new LxButton { Enabled = false });
            if (type == CurrencyRewardType.Cardback)
                Icon.Node.Sized(size * 0.8f, size * 0.8f).At(Anchor.Center, y: 2);
        }

        public LxButton Button { get; }

        internal void ShowPicture(Sprite? sprite)
        {
            Container.SetActive(true);
            Icon.Sprite = sprite;
            foreach (var doober in Doober.Doobers)
                doober.DooberImage.Sprite = sprite;
        }
    }
}
