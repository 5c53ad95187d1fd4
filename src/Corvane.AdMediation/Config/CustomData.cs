using Newtonsoft.Json;

namespace Corvane.AdMediation;

/// <summary>Values of the game's that go to the SDK with every show.</summary>
public sealed class CustomData : Dictionary<string, object?>
{
    public override string ToString() => Count == 0 ? "" : JsonConvert.SerializeObject(this);
}
