/*
 * Draws the rows of the inbox lists (messages, news and team invites) and loads the news pictures.
 * Each cell builds its nodes once in its constructor and is then filled by SetData, which can be
 * called again with another item. Taps therefore look up the item bound last instead of one
 * captured at construction, and do nothing before the first SetData. They leave through the
 * callback or delegate given to the constructor. News pictures come later, through
 * LxInboxPictures, and are checked against the cell's current item before they are shown.
 */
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
                            Kit.Icon(Art.Mail, 112).AsIcon(out _stamp),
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
        var look = LookOf(message?.MessageType);
        _stamp.Sprite = look?.Stamp ?? Art.Mail;
        // A look is found only for a message whose type matches one of the constants in LookOf, so
        // message cannot be null here and no other type text gets into the markup.
        _type.Text = look is { } known ? $"<color={known.Colour}>{message!.MessageType}</color>" : "";
        _type.Node.SetActive(look is not null);
        // The time left is measured once, against server time, so a wrong device clock does not
        // shift it; the text and the fade change only at the next SetData.
        var expiry = ExpiryText(item.ExpirationDate - LxApp.Instance.ServerTime.UtcNowAlwaysAvailable);
        _expiry.Text = expiry;
        _expiry.Node.SetActive(expiry.Length > 0);
        _unread.SetActive(!item.HasBeenRead);
        // An unread message wears only its "new" badge; once read, the gift says how many gifts still wait.
        _unclaimed.SetActive(item.HasBeenRead && item.HasUnclaimedCurrencyRewards);
        // Written even while the gift is hidden, so a reused row never keeps the count of an
        // earlier message.
        _unclaimedCount.Text = UnclaimedCount(item).ToString(CultureInfo.CurrentCulture);
        // A read message with nothing left to take fades as its end nears.
        var spent = item.HasBeenRead && !item.HasUnclaimedCurrencyRewards;
        // Set on every bind, because a reused row may still be faded from its last message. A read
        // message without gifts and with 3 days left gets 0.55; with 40 days left its expiry text
        // is empty, so it stays at 1.
        _content.GetOrAdd<Group>().Alpha = spent && expiry.Length > 0 ? ExpiringAlpha : 1;
    }

    /// <summary>The currency gifts still to claim: none once the message is claimed.</summary>
    public static int UnclaimedCount(LxInboxItem item) => item.HasBeenClaimed ? 0 : item.CurrencyRewards.Count();

    /// <summary>The row's alpha as last bound, for tests and pictures.</summary>
    public float ContentAlpha => _content.Get<Group>()?.Alpha ?? 1;

    /// <summary>
    /// Read from the built nodes and not from the item, so it tells what the row displays after the
    /// last SetData.
    /// </summary>
    public bool ShowsUnclaimed => _unclaimed.ActiveSelf;

    public string UnclaimedText => _unclaimedCount.Text;

    /// <summary>"Expires Today", or the time left in days, weeks or a month; nothing past a month.</summary>
    public static string ExpiryText(TimeSpan left)
    {
        // Fractional days decide: 1.5 gives "1 day", 5.9 is cut to "5 days", 6.5 gives "1 week",
        // 10 gives "2 weeks" and exactly 30 still gives "1 month".
        var days = left.TotalDays;
        if (days > 30)
            return "";
        // The arms are tried from the top, so each needs only its upper bound; moving a wider
        // bound up would swallow the narrower ones below it.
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
        // A count of 0 stands for less than one day left, which includes a time that has already
        // passed.
        return count == 0
            ? "Expires Today"
            : string.Format(CultureInfo.InvariantCulture, "Expires in {0} {1}", count, unit);
    }

    /// <summary>Each kind of message has its stamp and its colour; any other kind shows the plain envelope.</summary>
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

/// <summary>One piece of news: its picture, title and date; a tap opens its link.</summary>
public sealed class LxInboxNewsCellView : VtPanel
{
    private readonly Image _picture;
    private readonly Label _title;
    private readonly Label _date;
    private readonly Node _newBadge;
    private LxInboxNewsItem? _item;
    /// <summary>
    /// Numbers the picture loads this cell has started, so that a load can tell whether a later one
    /// has replaced it. Binding an item that already has its picture, or has no address for one,
    /// does not raise the number, which is why LoadPictureAsync compares the item too.
    /// </summary>
    private int _binding;

    public LxInboxNewsCellView(Action<LxInboxNewsItem> select)
    {
        Kit.Layout(
            this,
            Kit.Pressable(
                Kit.Card(
                        Kit.Picture(null, 900, 300).AsIcon(out _picture),
                        Kit.Row(
                            Kit.Column(
                                    Kit.Text(out _title, TextStyle.Strong.Left),
                                    Kit.Text(out _date, TextStyle.Caption.Left)
                                )
                                .Spaced(4)
                                .Growing(),
                            Kit.Badge("new").As(out Node badge)
                        )
                    )
                    .Padded(Theme.SmallGap),
                out var button
            )
        );
        _newBadge = badge;
        button.Clicked += () =>
        {
            if (_item is { } item)
                select(item);
        };
    }

    public void SetData(LxInboxNewsItem item, bool isNew)
    {
        _item = item;
        var text = item.EnglishText;
        _title.Text = text?.Title ?? "";
        // The start date counts seconds from the Unix epoch and is shown as a UTC date with
        // English month names on every device: 86400 gives "January 02, 1970".
        _date.Text = DateTimeOffset
            .FromUnixTimeSeconds(item.Announcement?.StartDate ?? 0)
            .UtcDateTime.ToString("MMMM dd, yyyy", CultureInfo.InvariantCulture);
        _newBadge.SetActive(isNew);
        // Assigned even when null, so a reused cell drops the previous item's picture while the
        // new one loads.
        _picture.Sprite = item.Image;
        if (item.Image is null && text?.ImageUrl is { Length: > 0 } url)
            LoadPictureAsync(item, url, ++_binding).Forget();
    }

    /// <summary>A load that ends after the cell was given another item is dropped.</summary>
    private async Task LoadPictureAsync(LxInboxNewsItem item, string url, int binding)
    {
        var sprite = await LxInboxPictures.LoadAsync(url);
        // The picture is kept on the item even if the cell has moved on, so the next bind shows it
        // without a load. A failed load leaves the item without a picture, and the next bind tries
        // again; a picture set by another load in the meantime is kept.
        item.Image ??= sprite;
        if (binding == _binding && _item == item)
            _picture.Sprite = item.Image;
    }
}

/// <summary>Pictures of news and messages, from the content cache or downloaded into it.</summary>
public static class LxInboxPictures
{
    /// <summary>
    /// The address also serves as the key of the cached file. Only a missing file is downloaded,
    /// and the bytes are then read from storage in either case; a failed download or an empty file
    /// gives null, which leaves the cell without a picture.
    /// </summary>
    public static async Task<Sprite?> LoadAsync(string url)
    {
        var storage = LxApp.Instance.StorageManager;
        if (!storage.DoesContentFileExist(url) && !await storage.DownloadContentFile(url))
            return null;
        return await storage.ReadContentFile(url) is { Length: > 0 } bytes ? Decode(bytes, url) : null;
    }

    /// <summary>The server draws its pictures as vector art, as the game does; others may send raster images.</summary>
    public static Sprite? Decode(byte[] bytes, string name)
    {
        // Only the first 256 bytes are turned into text for the test, so a large raster image is
        // not decoded as a string. A character cut in half at the end does no harm, because just
        // the beginning is compared, after leading white space is removed.
        var head = System.Text.Encoding.UTF8.GetString(bytes, 0, Math.Min(bytes.Length, 256)).TrimStart();
        return head.StartsWith("<svg", StringComparison.Ordinal) || head.StartsWith("<?xml", StringComparison.Ordinal)
            ? Sprite.FromSvg(System.Text.Encoding.UTF8.GetString(bytes), name)
            : Sprite.Decode(bytes, name);
    }
}

/// <summary>Receives the answers to team invites listed in the inbox.</summary>
public interface ILxTeamInviteCellViewDelegate
{
    /// <summary>
    /// The cell only reports the tap and changes nothing in itself, so answering the invite and
    /// updating the list are left to the receiver; the same holds for declining.
    /// </summary>
    void OnAcceptInvite(LxTeamInvite invite);

    void OnDeclineInvite(LxTeamInvite invite);

    void OnShowTeam(LxTeamInvite invite);
}

/// <summary>An invite to a team: its crest, league and name, who sent it, and buttons to look, join or decline.</summary>
public sealed class LxTeamInviteCellView : VtPanel
{
    /// <summary>
    /// The row inside is built shorter than this by Theme.SmallGap, so a list that uses this height
    /// per cell leaves that gap between invites.
    /// </summary>
    public const float Height = 200;

    public readonly LxTeamCrestIcon Crest;
    public readonly LxTeamLeaguesCrestIcon TeamLeagueCrestIcon;
    public readonly Label TeamNameText;
    public readonly Label InviterText;
    public readonly Label TimestampText;
    public readonly LxButton ShowTeamButton;
    public readonly LxButton AcceptButton;
    public readonly LxButton DeclineButton;
    private LxTeamInvite? _invite;

    public LxTeamInviteCellView(ILxTeamInviteCellViewDelegate cellDelegate)
    {
        Kit.Layout(
            this,
            Kit.ListRow(
                    Kit.Pressable(
                        Kit.View(new LxTeamCrestIcon(120), out Crest)
                            .Wearing(
                                Kit.View(new LxTeamLeaguesCrestIcon(60), out TeamLeagueCrestIcon),
                                Anchor.BottomLeft,
                                6,
                                6
                            ),
                        out ShowTeamButton
                    ),
                    Kit.Column(
                            Kit.Row(
                                    Kit.Text(out TeamNameText, TextStyle.Strong.Left).Growing(),
                                    Kit.Text(out TimestampText, TextStyle.Caption)
                                )
                                .Spaced(Theme.SmallGap),
                            Kit.Text(out InviterText, TextStyle.Caption.Left)
                        )
                        .Spaced(2)
                        .Growing(),
                    Kit.RoundButton(Glyph.Check, Tone.Green, out AcceptButton, 96).Named("AcceptInvite"),
                    Kit.RoundButton(Glyph.Close, Tone.Red, out DeclineButton, 96).Named("DeclineInvite")
                )
                .Sized(height: Height - Theme.SmallGap)
        );
        // The team name is shown as plain text, not as markup. InviterText needs its own colour
        // tag and cannot do the same, so SetData passes the inviter's name through
        // LxTeamsUtil.Literal instead.
        TeamNameText.Literal = true;
        ShowTeamButton.Clicked += () => Tell(cellDelegate.OnShowTeam);
        AcceptButton.Clicked += () => Tell(cellDelegate.OnAcceptInvite);
        DeclineButton.Clicked += () => Tell(cellDelegate.OnDeclineInvite);
    }

    /// <summary>
    /// Shared by the three buttons: the invite is looked up at the moment of the tap, so a reused
    /// cell answers for the invite it shows now.
    /// </summary>
    private void Tell(Action<LxTeamInvite> tell)
    {
        if (_invite is { } invite)
            tell(invite);
    }

    public void SetData(LxTeamInvite invite)
    {
        _invite = invite;
        // A null or empty team name falls back to "A team", as an inviter without a name does to
        // "A player", so the row never has a blank in its place.
        TeamNameText.Text = invite.TeamName is { Length: > 0 } name ? name : "A team";
        TimestampText.Text = LxTeamsUtil.ChatTimestampFromDateTime(DateTime.UnixEpoch.AddSeconds(invite.CreatedAt));
        InviterText.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "<color=#0094ff>{0}</color> is inviting you to join the team!",
            LxTeamsUtil.Literal(invite.DisplayName is { Length: > 0 } inviter ? inviter : "A player")
        );
        Crest.Initialize(invite.TeamAvatar);
        // A negative league is raised to 0 before the crest is chosen: -1 becomes 0, while 2 stays
        // 2.
        TeamLeagueCrestIcon.UpdateCrest(Math.Max(0, invite.TeamLeague));
    }

    public override void RegisterAllInteractables() =>
        RegisterInteractable(ShowTeamButton, AcceptButton, DeclineButton);
}
