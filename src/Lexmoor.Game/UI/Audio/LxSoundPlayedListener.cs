namespace LexmoorSolitaire;

/// <summary>Hears every sound effect that is asked for, also while sound is off.</summary>
public delegate void LxSoundPlayedListener(LxSoundId sfxId);
