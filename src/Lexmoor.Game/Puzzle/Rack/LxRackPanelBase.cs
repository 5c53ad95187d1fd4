namespace LexmoorSolitaire;

/// <summary>What the player's rack and the bot's share: a row of slots, each with a card panel, and the multiplier.</summary>
public abstract class LxRackPanelBase : LxCardHolderPanel
{
    protected const float SlotWidth = 110;
    protected const float SlotHeight = 146;
    protected const float TilePadding = 3;
    protected const float TileBuffer = 10;
    protected const float RowWidth = (SlotWidth + TilePadding) * LxGameModel.MaxWordTileCount;

    private const float CardScale = 0.79f;

    public readonly BonusMult BonusMult = new();

    protected LxRackPanelBase(string slotName, bool namedInErrors = true)
        : base(namedInErrors)
    {
        for (var i = 0; i < LxGameModel.MaxWordTileCount; i++)
        {
            var panel = new LxGameTilePanel { IsRackTile = true, HomeLocalScale = CardScale };
            panel.Node.Named($"{slotName} ({i})").Hidden();
            panel.SetHome(SlotRow.AddChild(SlotBox(i)), Vector2.Zero);
            Tiles.Add(panel);
        }
    }

    protected Node SlotRow { get; } = Kit.Box(RowWidth, SlotHeight);

    public Node GetSlotTransform(int index) => SlotRow.Children[index];

    public int GetSlotIndexForTile(LxGameTilePanel tile) => Tiles.FindIndex(slot => slot.Id == tile.Id);

    public virtual void InitFromModel(LxTileRackModel rack)
    {
        foreach (var (index, slot) in Tiles.Index())
        {
            slot.InitializeFromModel(rack.ElementAtOrDefault(index));
            slot.SetFaceUp(true);
        }
        UpdateFromModel(rack);
    }

    // Every move refreshes the rack; an index loop, as ElementAtOrDefault would walk the rack for each slot.
    public virtual void UpdateFromModel(LxTileRackModel rack)
    {
        for (var index = 0; index < Tiles.Count; index++)
        {
            if (index < rack.TileCount)
                Tiles[index].UpdateFromModel(rack[index], animate: true);
            else
                Tiles[index].Disable();
        }
        BonusMult.SetBonus(rack is { IsValidWord: true, ScoringEnabled: true } ? rack.WordScore.TotalMultiplier : -1);
        BonusMult.SetBonusUISizes(WidthOf(rack.TileCount), 2 * TileBuffer);
    }

    protected static float WidthOf(int tileCount) => (SlotWidth + TilePadding) * tileCount;

    /// <summary>An area where the slot of that index lies in a row.</summary>
    protected static Node SlotBox(int index) =>
        Kit.Box(SlotWidth, SlotHeight).At(Anchor.Left, (SlotWidth + TilePadding) * (index + 0.5f));
}
