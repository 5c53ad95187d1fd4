namespace LexmoorSolitaire;

/// <summary>Switches a home button between its online and its offline look.</summary>
public sealed class LxHomeButtonConnectionStatusComponent(Node onlineContainer, Node offlineContainer)
    : VtFixture,
        ILxConnectionStatusReceiver
{
    public Node OnlineContainer => onlineContainer;
    public Node OfflineContainer => offlineContainer;

    public void UpdateConnectionStatus(bool connected)
    {
        OnlineContainer.SetActive(connected);
        OfflineContainer.SetActive(!connected);
    }
}
