using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>One message of the inbox: its kind, title, time left, and whether it is unread or holds a gift.</summary>
public sealed class LxInboxMessageCellView : VtPanel
{
    private readonly Image _stamp;
    private readonly Label _title;
    private readonly Label _expiry;
    private readonly Node _unread;
    private readonly Node _gift;
    private LxInboxItem? _item;

    public LxInboxMessageCellView(Action<LxInboxItem> select)
    {
        Kit.Layout(
            this,
            Kit.Pressable(
                Kit.ListRow(
                    Kit.Icon(Art.Mail, 112).AsIcon(out _stamp),
                    Kit.Column(
                            Kit.Text(out _title, TextStyle.Strong.Left),
                            Kit.Text(out _expiry, TextStyle.Caption.Left)
                        )
                        .Spaced(4)
                        .Growing(),
                    Kit.Icon(Art.Gift, 88).As(out Node gift),
                    Kit.Badge("new").As(out Node unread)
                ),
                out var button
            )
        );
        (_gift, _unread) = (gift, unread);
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
        _stamp.Sprite = StampOf(message?.MessageType);
        _expiry.Text = ExpiryText(item.ExpirationDate - LxApp.Instance.ServerTime.UtcNowAlwaysAvailable);
        _unread.SetActive(!item.HasBeenRead);
        _gift.SetActive(item.HasUnclaimedCurrencyRewards);
    }

    /// <summary>"Expires Today", or the time left in the largest whole unit.</summary>
    public static string ExpiryText(TimeSpan left)
    {
        var days = (int)Math.Floor(left.TotalDays);
        if (days < 1)
            return "Expires Today";
        // A message that stays for years need not count them.
        if (days > 365)
            return "";
        var (count, unit) = days switch
        {
            >= 30 => (days / 30, "month"),
            >= 7 => (days / 7, "week"),
            _ => (days, "day"),
        };
        return string.Format(CultureInfo.InvariantCulture, "Expires in {0} {1}", count, count == 1 ? unit : unit + "s");
    }

    private static Sprite StampOf(string? type) =>
        type switch
        {
            LxInboxItem.LxInboxItemMessage.MessageTypeReward => Art.Gift,
            LxInboxItem.LxInboxItemMessage.MessageTypeTeams => Art.Friends,
            LxInboxItem.LxInboxItemMessage.MessageTypeCustomerSupport => Art.Help,
            LxInboxItem.LxInboxItemMessage.MessageTypeCommunity => Art.Chat,
            LxInboxItem.LxInboxItemMessage.MessageTypeUpdate => Art.Download,
            _ => Art.Mail,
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
        _date.Text = DateTimeOffset
            .FromUnixTimeSeconds(item.Announcement?.StartDate ?? 0)
            .UtcDateTime.ToString("MMMM dd, yyyy", CultureInfo.InvariantCulture);
        _newBadge.SetActive(isNew);
        _picture.Sprite = item.Image;
        if (item.Image is null && text?.ImageUrl is { Length: > 0 } url)
            LoadPictureAsync(item, url, ++_binding).Forget();
    }

    /// <summary>A load that ends after the cell was given another item is dropped.</summary>
    private async Task LoadPictureAsync(LxInboxNewsItem item, string url, int binding)
    {
        var sprite = await LxInboxPictures.LoadAsync(url);
        item.Image ??= sprite;
        if (binding == _binding && _item == item)
            _picture.Sprite = item.Image;
    }
}

/// <summary>Pictures of news and messages, from the content cache or downloaded into it.</summary>
public static class LxInboxPictures
{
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
        var head = System.Text.Encoding.UTF8.GetString(bytes, 0, Math.Min(bytes.Length, 256)).TrimStart();
        return head.StartsWith("<svg", StringComparison.Ordinal) || head.StartsWith("<?xml", StringComparison.Ordinal)
            ? Sprite.FromSvg(System.Text.Encoding.UTF8.GetString(bytes), name)
            : Sprite.Decode(bytes, name);
    }
}

/// <summary>Receives the answers to team invites listed in the inbox.</summary>
public interface ILxTeamInviteCellViewDelegate
{
    void OnAcceptInvite(LxTeamInvite invite);

    void OnDeclineInvite(LxTeamInvite invite);

    void OnShowTeam(LxTeamInvite invite);
}

/// <summary>An invite to a team: its crest and name, who sent it, and buttons to look, join or decline.</summary>
public sealed class LxTeamInviteCellView : VtPanel
{
    public const float Height = 200;

    public readonly LxTeamCrestIcon Crest;
    public readonly Label TeamNameText;
    public readonly Label InviterText;
    public readonly LxButton ShowTeamButton;
    public readonly LxButton AcceptButton;
    public readonly LxButton DeclineButton;
    private LxTeamInvite? _invite;

    public LxTeamInviteCellView(ILxTeamInviteCellViewDelegate cellDelegate)
    {
        Kit.Layout(
            this,
            Kit.ListRow(
                    Kit.Pressable(Kit.View(new LxTeamCrestIcon(120), out Crest), out ShowTeamButton),
                    Kit.Column(
                            Kit.Text(out TeamNameText, TextStyle.Strong.Left),
                            Kit.Text(out InviterText, TextStyle.Caption.Left)
                        )
                        .Spaced(2)
                        .Growing(),
                    Kit.RoundButton(Glyph.Check, Tone.Green, out AcceptButton, 96),
                    Kit.RoundButton(Glyph.Close, Tone.Red, out DeclineButton, 96)
                )
                .Sized(height: Height - Theme.SmallGap)
        );
        TeamNameText.Literal = true;
        ShowTeamButton.Clicked += () => Tell(cellDelegate.OnShowTeam);
        AcceptButton.Clicked += () => Tell(cellDelegate.OnAcceptInvite);
        DeclineButton.Clicked += () => Tell(cellDelegate.OnDeclineInvite);
    }

    private void Tell(Action<LxTeamInvite> tell)
    {
        if (_invite is { } invite)
            tell(invite);
    }

    public void SetData(LxTeamInvite invite)
    {
        _invite = invite;
        TeamNameText.Text = invite.TeamName is { Length: > 0 } name ? name : "A team";
        InviterText.Text = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "<b>{0}</b> invited you to join!",
            LxTeamsUtil.Literal(invite.DisplayName is { Length: > 0 } inviter ? inviter : "A player")
        );
        Crest.Initialize(invite.TeamAvatar);
    }

    public override void RegisterAllInteractables() => RegisterInteractable(ShowTeamButton, AcceptButton, DeclineButton);
}
