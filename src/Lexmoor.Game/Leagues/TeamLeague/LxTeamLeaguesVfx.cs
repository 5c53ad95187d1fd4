namespace LexmoorSolitaire;

/// <summary>The shimmer of the higher team leagues, behind their crest or over it; the lower tiers have none.</summary>
public sealed class LxTeamLeaguesVfx : VtPanel
{
    /// <summary>The first tier with an effect.</summary>
    public const int VfxOffset = 3;

    public readonly Node[] Vfx;

    private int _currentVfxIdx;

    /// <summary>Rays that turn behind the crest.</summary>
    public LxTeamLeaguesVfx(float size = 520)
        : this([Kit.Rays(size, Tone.Gold.Light)]) { }

    private LxTeamLeaguesVfx(Node[] vfx)
    {
        Vfx = vfx;
        foreach (var effect in vfx)
            effect.SetActive(false);
        Kit.Layout(this, Kit.Overlay(Vfx));
    }

    /// <summary>Glints that come and go over the crest.</summary>
    public static LxTeamLeaguesVfx Glints(float size)
    {
        var glints = Kit.Box(size, size).At(Anchor.Center);
        Motion.Twinkle(glints);
        return new LxTeamLeaguesVfx([glints]);
    }

    public void UpdateVfx(int tier)
    {
        Vfx[_currentVfxIdx].SetActive(false);
        if (tier < VfxOffset)
            return;
        _currentVfxIdx = Math.Min(tier - VfxOffset, Vfx.Length - 1);
        Vfx[_currentVfxIdx].SetActive(true);
    }
}
