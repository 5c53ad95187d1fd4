using Motor;

namespace LexmoorSolitaire;

/// <summary>The spinner that covers a teams panel or dialog while a call to the server runs, with what it waits for.</summary>
public sealed class LxTeamsWaitCover
{
    private readonly Label _message;

    public LxTeamsWaitCover() => Node = Kit.WaitCover(out _message).Hidden();

    /// <summary>The cover, to lay over the panel's content.</summary>
    public Node Node { get; }

    /// <summary>Fades the cover in over what it covers, saying what it waits for.</summary>
    public async Task Show(string text)
    {
        _message.Text = text;
        Node.SetActive(true);
        await Motion.FadeIn(Node, Motion.Quick).PlayAsync();
    }

    /// <summary>Fades the cover out, and leaves it hidden with no message.</summary>
    public async Task Hide()
    {
        await Motion.FadeOut(Node, Motion.Quick).PlayAsync();
        HideNow();
    }

    /// <summary>Takes the cover away at once, with the page it covers.</summary>
    public void HideNow()
    {
        _message.Text = "";
        Node.SetActive(false);
    }
}
