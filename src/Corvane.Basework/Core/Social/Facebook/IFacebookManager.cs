namespace Corvane.Basework;

/// <summary>Sign-in through the "facebook" provider.</summary>
public interface IFacebookManager : ISocialLoginManager;
