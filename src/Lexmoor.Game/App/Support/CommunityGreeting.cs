/*
 * Offers the community dialog to home while the feature is on, a link is set and the prompt is
 * unseen; the dialog marks itself as shown when it starts.
 */
namespace LexmoorSolitaire;

/// <summary>Invites the player to the community page once, by itself.</summary>
internal sealed class CommunityGreeting : ILxHomeGreeting
{
    public int Order => 50;

    public IEnumerable<VtState> TakeDue(LxApp app, VtState home)
    {
        if (
            !LxGameFeature.CommunityPrompt.IsEnabled()
            || !GameLinks.HasCommunity
            || app.PlayerData.Metagame.JoinCommunityPromptShown
        )
            return [];
        var dialog = home.Get<LxStateCommunityDialog>();
        dialog.OnWillStart(autoDisplayed: true);
        return [dialog];
    }
}
