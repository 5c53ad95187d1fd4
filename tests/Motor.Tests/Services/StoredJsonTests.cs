/*
 * Checks that JSON files keep their content when read and written through the engine's own
 * serializer contracts. Preferences and the bundle manifest must come back as the same text, while
 * sound files must read the same through MotorJsonContext as through reflection. The constructor
 * starts a runtime so that Folders.Persistent can be used, and Dispose stops it and removes its
 * data folder.
 */
using System.Text.Json;

namespace Motor.Tests;

/// <summary>The engine's files read through the contracts made at build time come out as they went in.</summary>
public sealed class StoredJsonTests : IDisposable
{
    private readonly RuntimeOptions _options = new();

    public StoredJsonTests() => Runtime.Start(_options);

    public void Dispose()
    {
        Runtime.Stop();
        TemporaryFolder.Remove(_options.DataFolder);
    }

    [Fact]
    public void PreferencesWrittenByAnEarlierBuildAreWrittenAgainByteForByte()
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Services", "Stored", "preferences.json"));
        var file = Path.Combine(Folders.Persistent, "preferences.json");
        File.WriteAllText(file, text);
        Runtime.Start(_options);

        // Setting and deleting a key leaves the content as it was loaded but gives Flush a change
        // to write. Without it the file could stay untouched and the comparison would prove
        // nothing.
        Preferences.SetString("touched", "1");
        Preferences.Delete("touched");
        Preferences.Flush();

        Assert.Equal(text, File.ReadAllText(file));
    }

    [Fact]
    public void TheManifestIsWrittenAgainByteForByte()
    {
        var text = File.ReadAllText(Path.Combine(Folders.FindShipped(), BundleManifest.FileName));

        Assert.Equal(text, BundleManifest.Parse(text).ToText());
    }

    [Fact]
    public void SoundRecipesReadAsThroughReflection()
    {
        // Strict on purpose: an unknown property or a missing required constructor parameter
        // throws instead of passing unnoticed.
        var reflection = new JsonSerializerOptions(JsonSerializerDefaults.Web)
        {
            UnmappedMemberHandling = System.Text.Json.Serialization.JsonUnmappedMemberHandling.Disallow,
            RespectRequiredConstructorParameters = true,
        };
        var folder = Path.Combine(Folders.FindShipped(), "sounds");
        var bank = new SoundBank(folder);

        Assert.NotEmpty(bank.Clips);
        foreach (var file in Directory.EnumerateFiles(folder, "*.json"))
        {
            var type = Path.GetFileName(file) == "instruments.json" ? typeof(Instrument) : typeof(SoundRecipe);
            var map = typeof(Dictionary<,>).MakeGenericType(typeof(string), type);
            var text = File.ReadAllText(file);
            // Dictionaries compare by reference, so both results are turned back into text. The
            // same reflection options write both, which leaves the reading contracts as the only
            // difference.
            Assert.Equal(
                JsonSerializer.Serialize(JsonSerializer.Deserialize(text, map, reflection), map, reflection),
                JsonSerializer.Serialize(
                    JsonSerializer.Deserialize(
                        text,
                        map,
                        new JsonSerializerOptions(reflection) { TypeInfoResolver = MotorJsonContext.Default }
                    ),
                    map,
                    reflection
                )
            );
        }
    }
}
