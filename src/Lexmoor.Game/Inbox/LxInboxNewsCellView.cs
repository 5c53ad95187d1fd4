/*
 * Shows one news item in a cell that can be bound again to another. SetData fills the text and
 * badge at once and shows the picture if the item already has it; otherwise it starts a load that
 * stores the picture on the item and shows it only if the cell still wants it.
 */
using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>One piece of news: its picture, title and date; a tap opens its link.</summary>
public sealed class LxInboxNewsCellView : VtPanel
{
    private readonly Image _picture;
    private readonly Label _title;
    private readonly Label _date;
    private readonly Node _newBadge;
    private LxInboxNewsItem? _item;
    /// <summary>
    /// Number of the latest picture load; an older load finds a different number and leaves the
    /// picture alone.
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
        // Reads the field at the time of the tap, so a rebound cell reports its current item.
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
        // The date is in UTC and English whatever the device's settings; a start of 86400 reads
        // "January 02, 1970", and a missing announcement counts as 0.
        _date.Text = DateTimeOffset
            .FromUnixTimeSeconds(item.Announcement?.StartDate ?? 0)
            .UtcDateTime.ToString("MMMM dd, yyyy", CultureInfo.InvariantCulture);
        _newBadge.SetActive(isNew);
        // Set even when null, so that the former item's picture does not linger during a load.
        _picture.Sprite = item.Image;
        if (item.Image is null && text?.ImageUrl is { Length: > 0 } url)
            LoadPictureAsync(item, url, ++_binding).Forget();
    }

    /// <summary>A load that ends after the cell was given another item is dropped.</summary>
    private async Task LoadPictureAsync(LxInboxNewsItem item, string url, int binding)
    {
        var sprite = await LxInboxPictures.LoadAsync(url);
        // Kept on the item even if the cell has moved on, so its next binding needs no load; a
        // picture already there wins.
        item.Image ??= sprite;
        // The number rises only when a load starts, so the item is compared too: that catches a
        // cell since given an item that needed no load.
        if (binding == _binding && _item == item)
            _picture.Sprite = item.Image;
    }
}
