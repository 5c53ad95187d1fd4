/*
 * Builds a tappable pill once, in the constructor, and leaves it to Show to fill in text, arrow
 * and zone; until then a tap reports Divider.None.
 */
namespace LexmoorSolitaire;

/// <summary>The line before a zone of a league table, which explains the zone when tapped.</summary>
public sealed class LxLeagueZoneDivider : VtPanel
{
    private readonly Label _label;
    private readonly Image _arrow;
    private LxLeagueTableLine.Divider _zone;

    public LxLeagueZoneDivider(LxHomeLeaderboardPanel? panel = null)
    {
        Kit.Layout(
            this,
            Kit.Pressable(
                Kit.Row(Kit.Icon(Art.ArrowUp, 56).AsIcon(out _arrow), Kit.Text(out _label, TextStyle.LightStrong))
                    .On(Skin.RimmedPill)
                    .Padded(Theme.LargeGap, 0)
                    .Sized(height: Theme.MinControlSize),
                out var button
            )
        );
        Button = button;
        // The zone's tooltip sounds its own tap.
        button.ClickSoundId = LxSoundId.None;
        // The field is read at tap time, so a divider shown again reports its latest zone; with no
        // panel this handler does nothing.
        button.Clicked += () => panel?.OnDivider(_zone, button);
    }

    public LxButton Button { get; }

    public void Show(LxLeagueTableLine line)
    {
        _zone = line.Zone;
        _label.Text = line.DividerText;
        // Every zone but Promotion gets the red down arrow, even None, so callers should pass only
        // lines whose IsDivider is true.
        var promotes = line.Zone == LxLeagueTableLine.Divider.Promotion;
        _arrow.Sprite = promotes ? Art.ArrowUp : Art.ArrowDown;
        _arrow.Color = promotes ? Tone.Green.Main : Tone.Red.Main;
    }
}
