/*
 * Builds three sample screens from the Kit helpers: a league table, a pager with tabs, and a form.
 * The league is the involved one: Lines mixes standings, zone edges and news into one list, and
 * the Rank of a Line decides which row template draws it. The player's own rank is shared by the
 * data, the pinned row and the highlight, so these three stay in step when it changes.
 */
using LexmoorSolitaire;

namespace Lexmoor.Pilot;

/// <summary>The kit's lists, pages, tabs and fields, filled as a league table and a team's forms would be.</summary>
internal sealed class ListExhibits : IExhibitSet
{
    /// <summary>
    /// Must lie between 1 and 50, the ranks Lines creates, or League finds no row to pin.
    /// </summary>
    private const int OwnRank = 37;

    private static readonly string[] Names =
    [
        "Wordsmith",
        "Moorhen",
        "Quillfeather",
        "Inkwell",
        "Lexi",
        "Bramble",
        "Tallow",
        "Thistledown",
        "Owlet",
        "Pippin",
    ];

    public IEnumerable<Exhibit> Exhibits =>
        [Exhibit.Of("kit-list", League), Exhibit.Of("kit-pager", Pages), Exhibit.Of("kit-fields", Fields)];

    private static Node League()
    {
        var page = Kit.Page(
            "Leagues",
            out _,
            Kit.Tabs(out var tabs, "Solo", "Team", "Friends"),
            Kit.List(out ListView<Line> list)
        );
        // Three templates cover the line kinds: a positive rank gets a StandingRow, rank 0 a
        // caption, and the one without a condition is left for news at rank -1.
        list.Row(() => new StandingRow(), (line, row) => row.Show(line), when: line => line.Rank > 0)
            .Row(
                () => Kit.Text("", TextStyle.LightCaption).Sized(height: 64),
                (line, node) => node.Get<Label>()!.Text = line.Text,
                when: line => line.Rank == 0
            )
            .Row(
                () => Kit.Card(Kit.Text("", TextStyle.Body.Left)).Padded(Theme.Gap),
                (line, node) => node.GetInChildren<Label>()!.Text = line.Text
            );
        list.Items = Lines();
        // The position is searched for because extra lines shift it: rank 37 sits at index 40,
        // after the opening news, the promotion edge and the news before ranks 17 and 34.
        list.Pin(list.Items.ToList().FindIndex(line => line.Rank == OwnRank));
        tabs.SetBadge(1, 3);
        tabs.SetBadge(2, 120);
        return page;
    }

    private static List<Line> Lines()
    {
        var lines = new List<Line> { new(-1, "Sapphire League ends in 2d 4h. The top five move up to Ruby.") };
        // Extra lines are added before the standing of the same rank, so the promotion edge falls
        // between ranks 5 and 6 and the demotion edge leaves ranks 46 to 50 below it.
        for (var rank = 1; rank <= 50; rank++)
        {
            if (rank == 6)
                lines.Add(new(0, "Promotion zone ends here"));
            if (rank == 46)
                lines.Add(new(0, "Demotion zone"));
            // True for 17 and 34 only. The news names the same player as the row right after it:
            // 17 % 10 is 7, Thistledown.
            if (rank % 17 == 0)
                lines.Add(new(-1, $"{Names[rank % Names.Length]} spelled QUIXOTIC for a record score this week!"));
            lines.Add(new(rank, rank == OwnRank ? "You" : Names[rank % Names.Length]));
        }
        return lines;
    }

    private static Node Pages()
    {
        // Tabs, page count and row texts all come from this array, so adding a title adds a
        // matching page.
        string[] titles = ["Bays", "Books", "Posters"];
        var page = Kit.Page(
            "Library",
            out _,
            Kit.Tabs(out var tabs, titles),
            Kit.Pager(
                out var pager,
                titles.Length,
                index =>
                    Kit.Column(
                            Kit.Scroll(
                                out _,
                                Enumerable
                                    .Range(1, 14)
                                    .Select(shelf => Kit.ListRow(Art.Dictionary, $"{titles[index]}: shelf {shelf}"))
                            )
                        )
                        .Stretched()
            )
        );
        // The pager is attached to the tabs before it moves, without sliding, to page 1, "Books".
        tabs.Pager = pager;
        pager.GoTo(1, slide: false);
        tabs.SetBadge(2, 1);
        return page;
    }

    private static Node Fields()
    {
        var dialog = Kit.Dialog(
            "Create a Team",
            out _,
            Kit.Text("Name your team and give it a motto. Tab moves to the next field.", TextStyle.Caption),
            Kit.Field("Team name", out var name, characterLimit: 16),
            Kit.Field("Motto", out var motto, characterLimit: 40),
            Kit.Text(out var count, TextStyle.Caption.Right),
            Kit.Button("Create", Tone.Green, out _)
        );
        // The handler runs only when the motto changes, so the counter's first text is set by hand
        // below. The limit 40 also stands in the field and in that first text, and all three must
        // change together.
        motto.Changed += text => count.Text = $"{text.Length} / 40";
        (name.Text, count.Text) = ("Night Owls", "0 / 40");
        return Kit.Scrim().Containing(dialog);
    }

    /// <summary>One line of the table: a standing when it has a rank, a zone's edge at rank 0, else news.</summary>
    private sealed record Line(int Rank, string Text);

    private sealed class StandingRow : Component
    {
        private readonly Label _rank;
        private readonly Label _name;
        private readonly Label _points;

        /// <summary>
        /// The labels are filled through out arguments while the layout is built, which readonly
        /// fields permit only inside a constructor.
        /// </summary>
        public StandingRow() =>
            Kit.Layout(
                this,
                Kit.ListRow(
                    Kit.Text(out _rank, TextStyle.Heading).Sized(90),
                    Kit.Avatar(Art.Owl, 88),
                    Kit.Text(out _name, TextStyle.Strong.Left).Growing(),
                    Kit.Pill("", Art.Brilliance).As(out _points)
                )
            );

        /// <summary>
        /// Points fall by 23 per rank: 1427 for rank 1, 599 for rank 37 and 300 for rank 50.
        /// </summary>
        public void Show(Line line)
        {
            (_rank.Text, _name.Text, _points.Text) = ($"{line.Rank}", line.Text, $"{1450 - 23 * line.Rank}");
            // A skin is chosen on every call, for other players' rows as well as for the player's
            // own.
            Node.On(line.Rank == OwnRank ? Skin.Highlight : Skin.Inset);
        }
    }
}
