/*
 * Accepts a player login, an FAQ request and an ad provider, and does nothing with them.
 */
namespace LexmoorSolitaire;

/// <summary>Customer support.</summary>
public sealed class HelpshiftCV
{
    public void ShowFaq(string source) { }

    public HelpshiftCV(LxAdProvider adProvider) { }

    public void Login(string playerId) { }
}
