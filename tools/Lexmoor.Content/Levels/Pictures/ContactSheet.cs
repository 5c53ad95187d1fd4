/*
 * Draws the layouts of the design into one SVG grid, eight to a row and captioned with name and
 * card count. Write sizes the picture, defines one card shape and gives each layout a cell; Draw
 * then places that shape once for each card. Face-up cards are pale and covered ones have the
 * colour of a card back.
 */
using System.Numerics;
using LexmoorSolitaire;

namespace Lexmoor.Content;

/// <summary>The "layouts" command: draws every layout as it is dealt, the smallest first.</summary>
internal static class ContactSheet
{
    private const int Columns = 8;
    private const string CardBack = "#23908f";

    private static readonly Vector2 Card = new(19, 26);
    private static readonly Vector2 Cell = new(190, 170);

    public static int Write()
    {
        var layouts = LevelDesign.Load().Layouts.OrderBy(layout => layout.Cards.Count).ToList();
        // Rounds the rows up: 17 layouts need (17 + 7) / 8 = 3.
        var picture = new SvgPicture(Columns * (int)Cell.X, (layouts.Count + Columns - 1) / Columns * (int)Cell.Y);
        picture.Add(
            $"""<defs><rect id="c" x="{-Card.X / 2}" y="{-Card.Y / 2}" width="{Card.X}" height="{Card.Y}" rx="2.5" stroke="#e8d9b5"/></defs>"""
        );
        foreach (var (index, layout) in layouts.Index())
        {
            var corner = new Vector2(index % Columns, index / Columns) * Cell;
            Draw(picture, layout, corner + new Vector2(Cell.X / 2, Cell.Y / 2 - 10));
            picture.Text(corner.X + Cell.X / 2, corner.Y + Cell.Y - 12, $"{layout.Name} ({layout.Cards.Count})");
        }
        picture.Save("level-layouts.svg");
        return 0;
    }

    private static void Draw(SvgPicture picture, Layout layout, Vector2 centre)
    {
        // Later SVG elements paint over earlier ones, so the lowest layer has to come first.
        foreach (var card in LxLevelCard.Measure(layout.Cards).OrderBy(card => card.Tile.Level))
        {
            // Tile positions are in card sizes, measured here from the middle of the design space.
            // SVG's y axis points down, hence the minus before the y offset and the angle below.
            var offset = (new Vector2(card.Tile.X, card.Tile.Y) - LxLevelValidator.DefaultDesignSpaceSize / 2) * Card;
            var turn = card.Tile.Angle == 0 ? "" : $" rotate({-card.Tile.Angle})";
            var fill = card.CoveredDepth == 0 ? SvgPicture.Paper : CardBack;
            picture.Add(
                $"""<use href="#c" transform="translate({centre.X + offset.X:0.#} {centre.Y - offset.Y:0.#}){turn}" fill="{fill}"/>"""
            );
        }
    }
}
