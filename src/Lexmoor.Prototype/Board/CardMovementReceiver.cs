namespace LexmoorPrototype;

/// <summary>A receiver made of three actions; any of them may be left out.</summary>
public sealed class CardMovementReceiver(Action? leaving = null, Action? incoming = null, Action? landing = null)
    : ICardAnimatedMovementReceiver
{
    public void OnCardLeaving() => leaving?.Invoke();

    public void OnCardIncoming() => incoming?.Invoke();

    public void OnCardLanding() => landing?.Invoke();
}
