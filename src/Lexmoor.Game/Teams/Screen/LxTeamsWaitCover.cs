using Motor;

namespace LexmoorSolitaire;

/// <summary>The spinner that covers a teams panel or dialog while a call to the server runs, with what it waits for.</summary>
public sealed class LxTeamsWaitCover
{
    private readonly Label _message;

    public LxTeamsWaitCover() => Node = Kit.WaitCover(out _message).Hidden();

    /// <summary>The cover, to lay over the panel's content.</summary>
    public Node Node { get; }

    public Task Show(string text)
    {
        _message.Text = text;
        Node.SetActive(true);
        return Task.CompletedTask;
    }

    public Task Hide()
    {
        Node.SetActive(false);
        _message.Text = "";
        return Task.CompletedTask;
    }
}
