namespace LexmoorPrototype;

/// <summary>
/// A part of the board that holds cards, the rack, the hand or the wild pile, told as a card starts to leave it,
/// starts on its way to it, and comes to rest in it.
/// </summary>
public interface ICardAnimatedMovementReceiver
{
    void OnCardLeaving();
    void OnCardIncoming();
    void OnCardLanding();
}
