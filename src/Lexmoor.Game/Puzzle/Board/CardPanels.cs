namespace LexmoorSolitaire;

/// <summary>The card panels of one pile or rack, in the order in which they were made.</summary>
internal sealed class CardPanels(string? ownerName) : List<LxGameTilePanel>
{
    public LxGameTilePanel? Find(LxTileModel card, bool throwIfNotFound)
    {
        foreach (var panel in this)
        {
            if (panel.Id == card.Id)
                return panel;
        }
        return throwIfNotFound ? throw NotFound(card) : null;
    }

    public LxGameTilePanel Get(LxTileModel card) => Find(card, throwIfNotFound: false) ?? throw NotFound(card);

    /// <summary>The first of <paramref name="cards"/> whose panel is on that node.</summary>
    public LxTileModel? CardOn(Node node, IReadOnlyList<LxTileModel> cards)
    {
        foreach (var panel in this)
        {
            if (!ReferenceEquals(panel.Node, node))
                continue;
            for (var i = 0; i < cards.Count; i++)
            {
                if (cards[i].Id == panel.Id && !cards[i].IsUsed)
                    return cards[i];
            }
            return null;
        }
        return null;
    }

    /// <summary>Makes the panel of a card, named as the tutorials know it, and puts it on its home spot.</summary>
    public LxGameTilePanel Create(string kind, LxTileModel card, Node container, Vector2 home, float scale = 1)
    {
        var panel = new LxGameTilePanel { HomeRotation = card.Config?.Angle ?? 0, HomeLocalScale = scale };
        panel.Node.Name = $"{kind} Tile ({card.Letter} {card.Id})";
        panel.InitializeFromModel(card);
        panel.SetHome(container, home);
        Add(panel);
        return panel;
    }

    public void Destroy(LxTileModel card, bool throwIfNotFound)
    {
        if (Find(card, throwIfNotFound) is not { } panel)
            return;
        Remove(panel);
        panel.DestroyCard();
    }

    public void PerformTileTypeOperation(Action<LxGameTilePanel> action, IReadOnlySet<LxTileType> filterOnTypes)
    {
        foreach (var panel in this)
        {
            if (filterOnTypes.Contains(panel.TileType))
                action(panel);
        }
    }

    private InvalidOperationException NotFound(LxTileModel card)
    {
        var where = ownerName is null ? "" : $"in the {ownerName}";
        VtDebug.LogErrorDetails($"Could not find {nameof(LxGameTilePanel)} for ID={card.Id} {where}");
        return new InvalidOperationException("Invalid card ID");
    }
}
