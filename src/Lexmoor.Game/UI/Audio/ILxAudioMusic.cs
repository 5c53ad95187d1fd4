namespace LexmoorSolitaire;

/// <summary>Plays one music track at a time.</summary>
public interface ILxAudioMusic
{
    void PlayMusicTrack(LxMusicId trackId);

    /// <summary>Stops whatever music is playing, whichever track is named.</summary>
    void StopMusicTrack(LxMusicId trackId);

    void FadeOutMusic(float seconds);
}
