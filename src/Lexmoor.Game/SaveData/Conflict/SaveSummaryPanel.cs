/*
 * Lays out a save's icon, title and figures once, and keeps the labels so that Show can fill them
 * in each time the panel is presented. The dialogs decide the title and whether diplomas appear;
 * the static helpers supply the cloud's title and the matching support note.
 */
namespace LexmoorSolitaire;

/// <summary>Shows one save's figures under its name.</summary>
public sealed class SaveSummaryPanel : VtFixture
{
    private readonly Label _title;
    private readonly Label _level;
    private readonly Label _brilliance;
    private readonly Label _coins;
    private readonly Label _diplomas;
    /// <summary>
    /// The whole diplomas row, so that hiding it removes icon, name and number together.
    /// </summary>
    private readonly Node _mastery;

    public SaveSummaryPanel(Sprite icon) =>
        Kit.Layout(
            this,
            Kit.Column(
                    Kit.Icon(icon, 140),
                    Kit.Text(out _title, TextStyle.Heading),
                    Figure(Art.Flag, "Level", out _level),
                    Figure(Art.Brilliance, "Brilliance", out _brilliance),
                    Figure(Art.Coin, "Coins", out _coins),
                    Figure(Art.Diploma, "Diplomas", out _diplomas).As(out _mastery)
                )
                .Spaced(12)
        );

    /// <summary>The note that explains the mark on a save from customer support.</summary>
    public static Node SupportBanner(out Node banner) =>
        Kit.Text("* This save was prepared for you by customer support.", TextStyle.Caption with { Wrap = true })
            .As(out banner);

    /// <summary>
    /// The asterisk refers to the note from SupportBanner, so the dialogs show that banner for the
    /// same conflict type.
    /// </summary>
    public static string CloudTitle(PlayerSaveConflictType type) =>
        type == PlayerSaveConflictType.CustomerSupport ? "Cloud *" : "Cloud";

    /// <summary>
    /// The caller passes withDiplomas instead of leaving it to this summary, because two panels
    /// side by side must agree on the row.
    /// </summary>
    public void Show(string title, SaveSummary summary, bool withDiplomas)
    {
        var language = VtLocalizationManager.Instance;
        _title.Text = title;
        _level.Text = language.FormatNumber(summary.Level);
        _brilliance.Text = language.FormatNumber(summary.Brilliance);
        _coins.Text = language.FormatNumber(summary.Coins);
        _diplomas.Text = language.FormatNumber(summary.Diplomas);
        _mastery.SetActive(withDiplomas);
    }

    /// <summary>
    /// Builds one row and hands back only its number's label; the name is fixed.
    /// </summary>
    private static Node Figure(Sprite icon, string name, out Label value) =>
        Kit.Row(
            Kit.Icon(icon, 72),
            Kit.Column(Kit.Text(name, TextStyle.Caption.Left), Kit.Text(out value, TextStyle.Strong.Left))
                .Spaced(0)
                .Sized(230)
        );
}
