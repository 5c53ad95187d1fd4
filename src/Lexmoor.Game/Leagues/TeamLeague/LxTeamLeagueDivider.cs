/*
 * Shows one divider line of the team league page as a pill with an arrow and a label. The
 * constructor builds the row once, and Show refills it, so an instance can go from one line to
 * another.
 */
using System.Globalization;

namespace LexmoorSolitaire;

/// <summary>The line before a zone or a group of the team league page, which its own words explain.</summary>
public sealed class LxTeamLeagueDivider : VtPanel
{
    private readonly Label _label;
    private readonly Image _arrow;

    public LxTeamLeagueDivider()
    {
        Kit.Layout(
            this,
            Kit.Row(Kit.Icon(Art.ArrowUp, 56).AsIcon(out _arrow), Kit.Text(out _label, TextStyle.LightStrong))
                .On(Skin.RimmedPill)
                .Padded(Theme.LargeGap, 0)
                .Sized(height: Theme.MinControlSize)
        );
    }

    public LxTeamLeagueLine.Kind Kind { get; private set; }

    public void Show(LxTeamLeagueLine line)
    {
        Kind = line.Type;
        _label.Text = line.Text;
        // The not-earning divider marks no direction, so its arrow is hidden; the sprite and
        // colour set below then go unseen.
        _arrow.Node.SetActive(line.Type != LxTeamLeagueLine.Kind.NotEarningDivider);
        var promotes = line.Type == LxTeamLeagueLine.Kind.PromotionDivider;
        _arrow.Sprite = promotes ? Art.ArrowUp : Art.ArrowDown;
        _arrow.Color = promotes ? Tone.Green.Main : Tone.Red.Main;
    }
}
