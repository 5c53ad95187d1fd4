namespace LexmoorSolitaire;

/// <summary>Lets an animation event play a sound effect by name.</summary>
public sealed class AnimationAudioCaller : Component
{
    public void PlayAudioSfx(string audioId) => LxAudioLocator.Sfx.PlaySfx(Enum.Parse<LxSoundId>(audioId));
}
