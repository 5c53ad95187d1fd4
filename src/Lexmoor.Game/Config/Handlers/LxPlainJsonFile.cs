using Newtonsoft.Json;

namespace LexmoorSolitaire;

/// <summary>Reads the shipped files that have no schema, so that any failure names the file.</summary>
internal static class LxPlainJsonFile
{
    public static T Read<T>(VtFile file) =>
        Read(file, text => JsonConvert.DeserializeObject<T>(text) ?? throw new JsonException("The file is empty."));

    public static T Read<T>(VtFile file, Func<string, T> decode)
    {
        try
        {
            return decode(VtFileUtil.LoadText(file));
        }
        catch (Exception error)
        {
            throw new LxConfigException($"Could not convert file to type {typeof(T).Name}; File: {file}", error);
        }
    }
}
