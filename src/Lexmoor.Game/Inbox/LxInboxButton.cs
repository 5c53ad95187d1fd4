namespace LexmoorSolitaire;

/// <summary>The count on the home screen's inbox button of what waits there: unread messages and news, invites, requests.</summary>
public sealed class LxInboxButton : VtFixture
{
    public Node Pip { get; private set; } = null!;
    public Label PipText { get; private set; } = null!;

    /// <summary>Pins the badge on the button, once.</summary>
    public static void Attach(LxButton inboxButton)
    {
        if (inboxButton.Node.Get<LxInboxButton>() is null)
            inboxButton.Node.Add(new LxInboxButton());
    }

    protected override void OnAttach()
    {
        Pip = Kit.Badge("0").At(Anchor.TopRight, -10, -10).Hidden();
        PipText = Pip.GetInChildren<Label>()!;
        Node.AddChild(Pip);
    }

    protected override void OnEnable()
    {
        LxApp.Instance.InboxService.OnActionCountChanged += UpdatePip;
        UpdatePip();
    }

    protected override void OnDisable() => LxApp.Instance.InboxService.OnActionCountChanged -= UpdatePip;

    /// <summary>Shows the whole count, however large: the badge widens with it.</summary>
    public void UpdatePip()
    {
        var count = LxApp.Instance.InboxService.ActionItemCount;
        Pip.SetActive(count > 0);
        PipText.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
