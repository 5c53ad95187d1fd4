namespace LexmoorSolitaire;

/// <summary>A game-server connection profile; the invalid ones exercise the failure paths.</summary>
public enum CheatNakamaServerConfig
{
    Default,
    Prod,
    Local,
    InvalidKey,
    InvalidPort,
    InvalidServer,
}
