namespace Corvane.Basework;

/// <summary>Why the player token changed; every kind of login, link and merge reports <see cref="DeviceLogin"/>.</summary>
public enum AccessTokenChangeSource
{
    Unknown,
    LoadedFromDisk,
    DeviceLogin,
    ForgetAccount,
    AccountDoesNotExist,
    ClearCurrentPlayer,
}
