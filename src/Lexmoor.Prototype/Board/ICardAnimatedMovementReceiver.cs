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

/// <summary>A receiver made of three actions; any of them may be left out.</summary>
public sealed class CardMovementReceiver(Action? leaving = null, Action? incoming = null, Action? landing = null)
    : ICardAnimatedMovementReceiver
{
    public void OnCardLeaving() => leaving?.Invoke();

    public void OnCardIncoming() => incoming?.Invoke();

    public void OnCardLanding() => landing?.Invoke();
}
