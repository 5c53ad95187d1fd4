/*
 * Loads instruments and recipes from the JSON files of one folder and offers each recipe as a
 * clip. The constructor reads everything and works out durations and channel counts, but samples
 * are made only in Render, which each clip gets as a callback. Both go through Resolve, which
 * turns a recipe that borrows from another into a merged copy.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Motor;

/// <summary>The sounds of a folder of recipe files, as clips that are synthesised when they are first needed.</summary>
public sealed class SoundBank
{
    private const string InstrumentsFile = "instruments.json";

    private static readonly JsonSerializerOptions Format = new(JsonSerializerDefaults.Web)
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectRequiredConstructorParameters = true,
        TypeInfoResolver = MotorJsonContext.Default,
    };

    private readonly Dictionary<string, AudioClip> _clips = [];
    private readonly Dictionary<string, SoundRecipe> _recipes;
    private readonly Synthesizer _synthesizer;

    public SoundBank(string folder)
    {
        _synthesizer = new Synthesizer(Read<Instrument>(Path.Combine(folder, InstrumentsFile)));
        // A name that occurs in two files makes ToDictionary throw.
        _recipes = Directory
            .EnumerateFiles(folder, "*.json")
            .Where(file => Path.GetFileName(file) != InstrumentsFile)
            .SelectMany(Read<SoundRecipe>)
            .ToDictionary();
        foreach (var name in _recipes.Keys)
        {
            var recipe = Resolve(name);
            // DurationOf expands an effect's phrases, so a bad note or unknown instrument fails
            // here; a loop returns its set length, and such mistakes surface only in Render.
            _clips[name] = new AudioClip(name, _synthesizer.DurationOf(recipe), recipe.Channels, () => Render(name));
        }
    }

    public IReadOnlyCollection<AudioClip> Clips => _clips.Values;

    public AudioClip? Find(string name) => _clips.GetValueOrDefault(name);

    /// <summary>Synthesises a sound on the calling thread, as interleaved samples.</summary>
    public float[] Render(string name) => _synthesizer.Render(Resolve(name));

    private static Dictionary<string, T> Read<T>(string file) =>
        JsonSerializer.Deserialize<Dictionary<string, T>>(File.ReadAllText(file), Format) ?? [];

    private SoundRecipe Resolve(string name)
    {
        var recipe = _recipes[name];
        if (recipe.Like is null)
            return recipe;
        if (_recipes.GetValueOrDefault(recipe.Like) is not { Like: null } original)
            throw new FormatException($"'{name}' must be like a recipe with phrases of its own, not '{recipe.Like}'.");
        // Phrases, reverb and loop come from the borrowed recipe; the borrower's own are ignored.
        // Levels of -3 and -2 give -5.
        return original with
        {
            Transpose = original.Transpose + recipe.Transpose,
            Level = original.Level + recipe.Level,
        };
    }
}
