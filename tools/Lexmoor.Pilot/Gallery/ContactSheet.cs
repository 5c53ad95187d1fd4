/*
 * Fills one screen with a grid of four by four captioned pictures on a dark ground. Build does not
 * check the number of pictures against Capacity, so the caller has to split a longer list.
 */
using LexmoorSolitaire;

namespace Lexmoor.Pilot;

/// <summary>Lays small copies of the gallery's pictures side by side.</summary>
internal static class ContactSheet
{
    public const int Capacity = Columns * Columns;
    public const float PixelsPerUnit = 1.5f;
    /// <summary>
    /// A thumbnail is a quarter of the screen wide, so it needs a quarter of the density: 1.5 / 4 =
    /// 0.375.
    /// </summary>
    public const float ThumbnailPixelsPerUnit = PixelsPerUnit / Columns;

    private const int Columns = 4;
    private const float CaptionHeight = 22;

    public static Node Build(IEnumerable<(string Name, Sprite Picture)> pictures)
    {
        // Four cells span the screen each way, and the caption's height comes off the picture's,
        // which leaves no room for spacing.
        var cell = Screen.Size / Columns;
        var caption = TextStyle.LightStrong with { Size = 13 };
        var cells = pictures.Select(entry =>
            Kit.Column(
                    Kit.Picture(entry.Picture, cell.X, cell.Y - CaptionHeight),
                    Kit.Text(entry.Name, caption).Sized(height: CaptionHeight)
                )
                .Spaced(0)
        );
        var sheet = Kit.Grid(Columns, cell, cells).Aligned(Anchor.TopLeft).Stretched();
        sheet.Require<GridLayout>().Spacing = Vector2.Zero;
        return sheet.With(new Image { Color = Theme.Midnight });
    }
}
