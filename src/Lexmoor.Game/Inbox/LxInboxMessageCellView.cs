using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>One message of the inbox: its kind, title, time left, and whether it is unread or holds a gift.</summary>
public sealed class LxInboxMessageCellView : VtPanel
{
    private readonly Image _stamp;
    private readonly Label _title;
    private readonly Label _type;
    private readonly Label _expiry;
    private readonly Node _unread;
    private readonly Node _unclaimed;
    private readonly Label _unclaimedCount;
    private readonly Node _content;
    private LxInboxItem? _item;

    /// <summary>How faint a read message with nothing left to claim is drawn as it runs out.</summary>
    public const float ExpiringAlpha = 0.55f;

    public LxInboxMessageCellView(Action<LxInboxItem> select)
    {
        Kit.Layout(
            this,
            Kit.Pressable(
                // The paper stays opaque when the message fades, so that the landscape never shows through it.
                Kit.ListRow(
                    Kit.Row(
                            // The stamp keeps its place when a kind without one hides it.
                            Kit.Box(112, 112, Kit.Icon(Art.Mail, 112).AsIcon(out _stamp)),
                            Kit.Column(
                                    Kit.Text(out _type, TextStyle.Caption.Left),
                                    Kit.Text(out _title, TextStyle.Strong.Left),
                                    Kit.Text(out _expiry, TextStyle.Caption.Left)
                                )
                                .Spaced(2)
                                .Growing(),
                            Kit.Box(
                                    104,
                                    104,
                                    Kit.Icon(Art.Gift, 88).At(Anchor.Center),
                                    Kit.Row(Kit.Text(out _unclaimedCount, TextStyle.LightStrong with { Size = 30 }))
                                        .On(Skin.Badge)
                                        .Padded(12, 0)
                                        .Sized(height: 48)
                                        .Hugging(48)
                                        .At(Anchor.TopRight)
                                )
                                .As(out Node unclaimed),
                            Kit.Badge("new").As(out Node unread)
                        )
                        .Growing()
                        .As(out Node content)
                ),
                out var button
            )
        );
        (_unclaimed, _unread, _content) = (unclaimed, unread, content);
        button.Clicked += () =>
        {
            if (_item is { } item)
                select(item);
        };
    }

    public void SetData(LxInboxItem item)
    {
        _item = item;
        var message = item.Data?.Message;
        _title.Text = message?.Title ?? "";
        var type = message?.MessageType ?? "";
        var look = LookOf(type);
        if (look is { } stamped)
            _stamp.Sprite = stamped.Stamp;
        _stamp.Node.SetActive(look is not null);
        // Every kind is named; only the five known ones have a colour and a stamp.
        _type.Text = look is { } known ? $"<color={known.Colour}>{type}</color>" : LxTeamsUtil.Literal(type);
        _type.Node.SetActive(type.Length > 0);
        var expiry = ExpiryText(item.ExpirationDate - LxApp.Instance.ServerTime.UtcNowAlwaysAvailable);
        _expiry.Text = expiry;
        _expiry.Node.SetActive(expiry.Length > 0);
        _unread.SetActive(!item.HasBeenRead);
        // An unread message wears only its "new" badge; once read, the gift says how many gifts still wait.
        _unclaimed.SetActive(item.HasBeenRead && item.HasUnclaimedCurrencyRewards);
        _unclaimedCount.Text = UnclaimedCount(item).ToString(CultureInfo.CurrentCulture);
        // A read message with nothing left to take fades as its end nears.
        var spent = item.HasBeenRead && !item.HasUnclaimedCurrencyRewards;
        _content.GetOrAdd<Group>().Alpha = spent && expiry.Length > 0 ? ExpiringAlpha : 1;
    }

    /// <summary>The currency gifts still to claim: none once the message is claimed.</summary>
    public static int UnclaimedCount(LxInboxItem item) => item.HasBeenClaimed ? 0 : item.CurrencyRewards.Count();

    /// <summary>The row's alpha as last bound, for tests and pictures.</summary>
    public float ContentAlpha => _content.Get<Group>()?.Alpha ?? 1;

    public bool ShowsUnclaimed => _unclaimed.ActiveSelf;

    /// <summary>The kind as the row names it, and whether it wears a stamp, for tests and pictures.</summary>
    public (string Text, bool Stamped) TypeShown => (_type.Node.ActiveSelf ? _type.Text : "", _stamp.Node.ActiveSelf);

    public string UnclaimedText => _unclaimedCount.Text;

    /// <summary>"Expires Today", or the time left in days, weeks or a month; nothing past a month.</summary>
    public static string ExpiryText(TimeSpan left)
    {
        var days = left.TotalDays;
        if (days > 30)
            return "";
        var (count, unit) = days switch
        {
            < 1 => (0, ""),
            < 2 => (1, "day"),
            < 6 => ((int)days, "days"),
            < 8 => (1, "week"),
            < 15 => (2, "weeks"),
            < 22 => (3, "weeks"),
            _ => (1, "month"),
        };
        return count == 0
            ? "Expires Today"
            : string.Format(CultureInfo.InvariantCulture, "Expires in {0} {1}", count, unit);
    }

    /// <summary>Each known kind of message has its stamp and its colour; any other kind has neither.</summary>
    private static (Sprite Stamp, string Colour)? LookOf(string? type) =>
        type switch
        {
            LxInboxItem.LxInboxItemMessage.MessageTypeReward => (Sprite.Load("inbox/stamp-reward"), "#C7791A"),
            LxInboxItem.LxInboxItemMessage.MessageTypeTeams => (Sprite.Load("inbox/stamp-teams"), "#2F76C8"),
            LxInboxItem.LxInboxItemMessage.MessageTypeUpdate => (Sprite.Load("inbox/stamp-update"), "#3A8F2E"),
            LxInboxItem.LxInboxItemMessage.MessageTypeCustomerSupport => (
                Sprite.Load("inbox/stamp-customer-support"),
                "#7B45B0"
            ),
            LxInboxItem.LxInboxItemMessage.MessageTypeCommunity => (Sprite.Load("inbox/stamp-community"), "#C0582C"),
            _ => null,
        };
}
