namespace LexmoorSolitaire;

/// <summary>What a ramp knows about one of its chunks before that is downloaded.</summary>
public sealed class LxRampChunkReference
{
    public int LevelCount { get; set; }
    public string RampChunkKey { get; set; } = "";
    public List<int> LevelChunks { get; set; } = [];

    public static string GetRampChunkName(string rampId, int chunkNumber) => $"{rampId}_pr{chunkNumber}";
}
