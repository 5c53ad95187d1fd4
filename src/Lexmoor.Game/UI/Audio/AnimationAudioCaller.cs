namespace LexmoorSolitaire;

/// <summary>Lets an animation event play a sound effect by name.</summary>
public sealed class AnimationAudioCaller : Component
{
    public void PlayAudioSfx(string audioId) =>
        LxAudioLocator.Sfx.PlaySfx(
            LxSoundIds.TryParseName(audioId, out var sound)
                ? sound
                : throw new ArgumentException($"Requested value '{audioId}' was not found.", nameof(audioId))
        );
}
