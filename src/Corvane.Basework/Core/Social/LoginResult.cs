namespace Corvane.Basework;

/// <summary>The outcome of logging in by a social account; there is a response only on success.</summary>
public readonly record struct LoginResult(
    LoginResultStatus Status,
    DeviceLoginResponse? Response,
    ISocialLoginAuthData AuthData
);
