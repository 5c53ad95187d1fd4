namespace Corvane.AdMediation;

/// <summary>Raises an event, when its method is called, on every registered listener.</summary>
public interface IEventDispatcher : IMaxAdsServiceEvents, IDisposable
{
    /// <summary>The listener is called on the main thread.</summary>
    void Listen(IMaxAdsServiceEvents listener);

    /// <summary>The listener is called on whichever thread raises the event.</summary>
    void ListenThreaded(IMaxAdsServiceEvents listener);
    void UnListen(IMaxAdsServiceEvents listener);
}
