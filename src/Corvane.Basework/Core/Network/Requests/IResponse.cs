namespace Corvane.Basework;

/// <summary>A response of any reply type.</summary>
public interface IResponse
{
    ServerResponse ServerResponse { get; }
}
