namespace LexmoorSolitaire;

/// <summary>Reads a JSON document into a typed root whose entries refer to one another.</summary>
public interface IConfigReader
{
    T ReadConfig<T>(string json)
        where T : BaseConfig, new();
}
