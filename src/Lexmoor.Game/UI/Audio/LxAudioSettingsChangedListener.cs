namespace LexmoorSolitaire;

/// <summary>Hears that music or sound was switched.</summary>
public delegate void LxAudioSettingsChangedListener();
