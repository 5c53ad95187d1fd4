namespace Corvane.Basework;

/// <summary>Sign-in through the "apple" provider; ask whether it is supported before anything else.</summary>
public interface IAppleManager : ISocialLoginManager;
