namespace Corvane.Basework;

/// <summary>A token that a request carries in its Authorization header.</summary>
public interface IJwtAuthBearer
{
    string Raw { get; }

    /// <summary>Tells the token that a request carrying it was answered with HTTP 401.</summary>
    void RequestWasUnauthorized();
}
