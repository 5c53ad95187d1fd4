namespace LexmoorSolitaire;

/// <summary>The count on the home screen's inbox button of what waits there: unread messages and news, invites, requests.</summary>
public sealed class LxInboxButtonBadge : VtFixture
{
    private Node? _badge;
    private Label? _count;

    /// <summary>Pins the badge on the button, once.</summary>
    public static void Attach(LxButton inboxButton)
    {
        if (inboxButton.Node.Get<LxInboxButtonBadge>() is null)
            inboxButton.Node.Add(new LxInboxButtonBadge());
    }

    protected override void OnAttach()
    {
        _badge = Kit.Badge("0").At(Anchor.TopRight, -10, -10).Hidden();
        _count = _badge.GetInChildren<Label>();
        Node.AddChild(_badge);
    }

    protected override void OnEnable()
    {
        LxApp.Instance.InboxService.OnActionCountChanged += Show;
        Show();
    }

    protected override void OnDisable() => LxApp.Instance.InboxService.OnActionCountChanged -= Show;

    private void Show()
    {
        var count = LxApp.Instance.InboxService.ActionItemCount;
        _badge!.SetActive(count > 0);
        _count!.Text = count > 99 ? "99+" : $"{count}";
    }
}
