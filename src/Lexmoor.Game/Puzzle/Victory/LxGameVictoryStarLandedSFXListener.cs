namespace LexmoorSolitaire;

/// <summary>The chimes with which an animation can mark the landing of each star.</summary>
public sealed class LxGameVictoryStarLandedSFXListener : Component
{
    public void OnStar1Landed() => LxAudioLocator.Sfx.PlaySfx(LxSoundId.Star1);

    public void OnStar2Landed() => LxAudioLocator.Sfx.PlaySfx(LxSoundId.Star2);

    public void OnStar3Landed() => LxAudioLocator.Sfx.PlaySfx(LxSoundId.Star3);
}
