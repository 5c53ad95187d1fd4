namespace Corvane.Basework;

/// <summary>Reads the text of a reply as the type its request asked for.</summary>
public interface IResponseDeserializer
{
    T? Deserialize<T>(string text);
}
