namespace Lexmoor.Services;

/// <summary>Puts the ad network's full-screen card in front of the player.</summary>
public interface IAdPresenter
{
    /// <summary>Ends when the player has closed the card, which they can do only once its countdown is over.</summary>
    Task PresentAsync(AdPresentation presentation);
}
