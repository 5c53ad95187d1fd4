using System.Text.Json.Serialization;

namespace Motor;

/// <summary>
/// The contracts of the engine's own JSON files (sound recipes, the bundle manifest, the preferences), made at build
/// time so that none is made by reflection at launch. Each file's options say how it is written.
/// </summary>
[JsonSerializable(typeof(Dictionary<string, Instrument>))]
[JsonSerializable(typeof(Dictionary<string, SoundRecipe>))]
[JsonSerializable(typeof(BundleManifest))]
[JsonSerializable(typeof(Dictionary<string, string>))]
internal sealed partial class MotorJsonContext : JsonSerializerContext;
