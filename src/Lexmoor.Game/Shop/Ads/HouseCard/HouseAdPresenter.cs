using Lexmoor.Services;

namespace LexmoorSolitaire;

/// <summary>Lays the house card over the whole game when the ad network shows a full-screen ad.</summary>
public sealed class HouseAdPresenter : IAdPresenter
{
    // Above help pages and the cover of a screen change.
    private const int OverEverything = 900;

    private LxHouseAdCard? _card;

    /// <summary>Answers whether a card is up, in which case the back key is not the game's.</summary>
    public static bool TryHandleBackKey()
    {
        var card = (AdNetworkSdk.Shared.Presenter as HouseAdPresenter)?._card;
        card?.TryClose();
        return card is not null;
    }

    public async Task PresentAsync(AdPresentation presentation)
    {
        // Each day starts elsewhere in the list, and a run goes through it in order.
        var facts = WordFact.LoadAll();
        var fact = facts[(Time.UtcNow.DayOfYear * 7 + presentation.Serial) % facts.Length];
        var card = _card = new LxHouseAdCard(fact, presentation.IsRewarded);
        card.Node.SortOrder = OverEverything;
        Stage.Persistent.AddChild(card.Node);
        try
        {
            await card.PlayAsync();
        }
        finally
        {
            _card = null;
            card.Node.Destroy();
        }
    }
}
