using System.Buffers.Binary;
using System.Numerics;
using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace LexmoorPrototype;

/// <summary>
/// The prototype's dictionary: one packed prefix tree per word length, whose leaves hold how common each word is.
/// Once loaded it is only read, so any thread may ask it.
/// </summary>
public sealed class WordDictionary
{
    public const int ShortestWord = 2;
    public const int LongestWord = 15;

    /// <summary>The class that the sub-word search never offers.</summary>
    public const int HiddenClass = 98;

    private int[] _wordData = [];
    private int[] _wordDataOffsets = [];
    private Dictionary<string, int> _commonalityOverrides = [];

    public bool Loaded { get; private set; }

    public IReadOnlyDictionary<string, int> CommonalityOverrides => _commonalityOverrides;

    /// <exception cref="IOException">The file is missing or short.</exception>
    /// <exception cref="FormatException">Its header is malformed.</exception>
    public async Task LoadBinary(string binaryFilePath)
    {
        if (binaryFilePath.Contains("://"))
        {
            // Content packed inside an archive is reached by address rather than by path.
            using var request = new WebRequest(binaryFilePath);
            await request.SendAsync();
            if (request.Result != WebResult.Success || request.Data.Length == 0)
                throw new IOException($"The word tree could not be fetched from {binaryFilePath}: {request.Error}");
            var header = request.Data.AsSpan();
            var end = header.IndexOf((byte)'}');
            Log.Info(
                "Loading Word Tree Data - header = " + Encoding.Latin1.GetString(end < 0 ? header : header[..(end + 1)])
            );
            LoadBytes(request.Data);
            return;
        }
        // Read on a pool thread the frame loop knows of, so that a headless run waits for it rather than run on.
        var bytes = await Background.Run(() => File.ReadAllBytes(binaryFilePath));
        LoadBytes(bytes);
    }

    /// <summary>The folder of the files the dictionary reads by name.</summary>
    public static string StreamingAssetsPath => Config.Folder;

    /// <summary>
    /// The whole text of a file, or of an address when the path has a scheme; empty when there is no such file. This
    /// waits for an address's answer, so it is for small files only.
    /// </summary>
    public static string GetStreamingAssetsText(string filePath)
    {
        Log.Info(filePath);
        if (filePath.Contains("://"))
        {
            Log.Info(">>> using WWW asset loader");
            using var request = new WebRequest(filePath);
            request.SendAsync().GetAwaiter().GetResult();
            Log.Info(
                (request.Result == WebResult.Success ? ">>>>>>> FOUND DATA FOR " : ">>>>>>> COULDN'T FIND DATA FOR ")
                    + filePath
            );
            return request.Text;
        }
        try
        {
            return File.ReadAllText(filePath);
        }
        catch (FileNotFoundException)
        {
            // Optional files, such as the rank overrides, are simply absent.
            return "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(e.Message);
            return "";
        }
    }

    public static string GetStreamingAssetsTextByName(string fileName) =>
        GetStreamingAssetsText(StreamingAssetsPath + "/" + fileName);

    /// <summary>Reads the packed trees: a JSON header up to its first "}", then little-endian 32-bit words.</summary>
    public void LoadBytes(ReadOnlySpan<byte> bytes)
    {
        var end = bytes.IndexOf((byte)'}');
        if (end < 0)
            throw new FormatException("The word tree's header never ends.");
        var header = JObject.Parse(Encoding.Latin1.GetString(bytes[..(end + 1)]));
        var count = header["dl"]?[0]?.Value<int>() ?? throw new FormatException("The word tree has no length.");
        var offsets = header["of"]?.ToObject<int[]>() ?? throw new FormatException("The word tree has no roots.");
        var data = bytes[(end + 1)..];
        if (count < 0 || data.Length < count * 4L)
            throw new IOException("The word tree is shorter than its header says.");
        var words = new int[count];
        for (var i = 0; i < count; i++)
            words[i] = BinaryPrimitives.ReadInt32LittleEndian(data[(i * 4)..]);
        (_wordData, _wordDataOffsets, Loaded) = (words, offsets, true);
    }

    /// <summary>Reads per-word ranks from the named file beside the word tree; a missing file leaves none.</summary>
    /// <exception cref="JsonException">The file is not an object of words to ranks.</exception>
    public void LoadWordRankOverrides(string filename) =>
        LoadWordRankOverridesText(GetStreamingAssetsText(StreamingAssetsPath + "/" + filename));

    /// <summary>
    /// Reads per-word ranks from a JSON object of word to rank; an empty text leaves none. A text of only white space
    /// holds no entries but still counts as a rank file that was read.
    /// </summary>
    public void LoadWordRankOverridesText(string json)
    {
        _commonalityOverrides = [];
        if (string.IsNullOrEmpty(json))
            return;
        foreach (var (word, rank) in JsonConvert.DeserializeObject<Dictionary<string, int>>(json) ?? [])
            _commonalityOverrides[word.ToLowerInvariant()] = CustomWordRankToCommonality(rank);
        Log.Info("Word rank overrides loaded!");
    }

    public static int CustomWordRankToCommonality(int rank) =>
        rank switch
        {
            1 => 1,
            2 => 2,
            3 => 5,
            4 => 6,
            5 => 98,
            6 => 99,
            _ => -1,
        };

    /// <returns>How common the word is, 1 and up; 0 or less when it is no word.</returns>
    public int CheckWord(string word)
    {
        if (_commonalityOverrides.TryGetValue(word.ToLowerInvariant(), out var custom))
            return custom;
        if (word.Length is < ShortestWord or > LongestWord || word.Length >= _wordDataOffsets.Length)
            return 0;
        var loc = CheckLetters(_wordDataOffsets[word.Length], word, 0, word.Length - 1);
        return loc < 0 ? -loc : 0;
    }

    public int CheckLetters(int loc, string word, int fromLetter, int toLetter)
    {
        if (loc < 0)
            return 0;
        for (var i = fromLetter; i <= toLetter; i++)
        {
            loc = CheckLetter(loc, word[i]);
            if (loc < 1)
                break;
        }
        return loc;
    }

    public int CheckLetter(int loc, char letter)
    {
        var code = letter <= 96 ? letter + 32 : letter;
        try
        {
            return CheckLetterIndex(loc, (code - 1) % 32);
        }
        catch (IndexOutOfRangeException)
        {
            Log.Error(
                $"[WordDictionary] Exception found in WordDictionary.CheckLetter while verifying letter with loc: {loc} and letter: {code}"
            );
            return 0;
        }
    }

    public int CheckLetterIndex(int loc, int letterIndex)
    {
        if (loc <= 0 || letterIndex is < 0 or > 25)
            return 0;
        var mask = _wordData[loc] & 0x3FFFFFF;
        var bit = 1 << letterIndex;
        if ((mask & bit) == 0)
            return 0;
        return _wordData[loc + 1 + BitOperations.PopCount((uint)(mask & (bit - 1)))];
    }

    /// <summary>The root of the tree of words of that length; 0 when there is none.</summary>
    public int RootOf(int len) =>
        len is >= ShortestWord and <= LongestWord && len < _wordDataOffsets.Length ? _wordDataOffsets[len] : 0;

    public int CheckStart(int len) =>
        len is >= 3 and <= LongestWord && len < _wordDataOffsets.Length ? _wordDataOffsets[len] : -1;

    public string GetRandomWord(int wordLength, int minRarity, int maxRarity, Random? random = null)
    {
        if (wordLength is < ShortestWord or > LongestWord)
        {
            Log.Error("Random word must be between 2 and 15 letters");
            return "";
        }
        return SearchRandomWord(
            "",
            _wordDataOffsets[wordLength],
            minRarity,
            Math.Max(minRarity, maxRarity),
            random ?? Dice.Create()
        );
    }

    private string SearchRandomWord(string word, int loc, int minRarity, int maxRarity, Random random)
    {
        if (loc < 0)
            return -loc >= minRarity && -loc <= maxRarity ? word : "";
        if (loc == 0)
            return "";
        var mask = _wordData[loc] & 0x3FFFFFF;
        var untried = Enumerable.Range(0, 26).Where(i => (mask & (1 << i)) != 0).ToList();
        while (untried.Count > 0)
        {
            var pick = random.Next(untried.Count);
            var letter = untried[pick];
            untried.RemoveAt(pick);
            var found = SearchRandomWord(
                word + (char)('a' + letter),
                CheckLetterIndex(loc, letter),
                minRarity,
                maxRarity,
                random
            );
            if (found.Length > 0)
                return found;
        }
        return "";
    }

    public void DebugCheckWord(string word, int rank) =>
        Log.Info(word + ", rank=" + rank + ", wordCheck=" + CheckWord(word));

    public void DebugRandomWord(int length, int minRarity, int maxRarity) =>
        Log.Info(
            "Random word (len="
                + length
                + ", minRar="
                + minRarity
                + ", maxRar="
                + maxRarity
                + ") = "
                + GetRandomWord(length, minRarity, maxRarity)
        );

    /// <summary>Every word spelled from the letters, each letter used once at most: shorter first, then depth first.</summary>
    public List<string> FindAllWords(string mainWord, int findWordMinLen, int findWordMaxLen, int maxRarity)
    {
        var result = new List<string>();
        var (min, max) = Lengths(mainWord.Length, findWordMinLen, findWordMaxLen);
        FindInto(mainWord, min, max, maxRarity, result);
        return result;
    }

    /// <summary>As <see cref="FindAllWords"/>, with every choice of up to a few extra letters added.</summary>
    public List<string> FindAllWordsPlusMistakes(
        string mainWord,
        int maxMistakes,
        int findWordMinLen,
        int findWordMaxLen,
        int maxRarity
    )
    {
        const string alphabet = "abcdefghiklmnoprstuvwy";
        var result = new List<string>();
        // The extra letters widen the choice, not the lengths: both come from the word itself.
        var (min, max) = Lengths(mainWord.Length, findWordMinLen, findWordMaxLen);
        var m = Math.Max(0, Math.Min(maxMistakes, min - 1));
        foreach (var extra in Strings(m))
            FindInto(mainWord + extra, min, max, maxRarity, result);
        return result;

        static IEnumerable<string> Strings(int length) =>
            length == 0 ? [""] : Strings(length - 1).SelectMany(head => alphabet.Select(letter => head + letter));
    }

    private static (int Min, int Max) Lengths(int letters, int findWordMinLen, int findWordMaxLen)
    {
        var min = Math.Min(letters, findWordMinLen);
        var max = findWordMaxLen == 0 ? letters : findWordMaxLen;
        return (min, Math.Max(max, min));
    }

    private void FindInto(string letters, int min, int max, int maxRarity, List<string> result)
    {
        var length = letters.Length;
        // No word can be longer than the letters it is spelled from.
        max = Math.Min(max, length);
        var indexes = letters.Select(c => ((c <= 96 ? c + 32 : c) - 1) % 32).ToArray();
        var seen = new HashSet<string>(result);
        var used = new bool[length];
        var chosen = new int[length];
        for (var target = min; target <= max; target++)
        {
            var root = CheckStart(target);
            if (root > 0)
                Walk(root, 0, target);
        }

        void Walk(int node, int depth, int target)
        {
            for (var position = 0; position < length; position++)
            {
                if (used[position])
                    continue;
                var entry = CheckLetterIndex(node, indexes[position]);
                chosen[depth] = position;
                if (entry > 0 && depth < target - 1)
                {
                    used[position] = true;
                    Walk(entry, depth + 1, target);
                    used[position] = false;
                }
                else if (entry < 0 && depth == target - 1 && -entry != HiddenClass && -entry < maxRarity)
                {
                    var word = new string([.. chosen[..(depth + 1)].Select(p => char.ToLowerInvariant(letters[p]))]);
                    if (seen.Add(word))
                        result.Add(word);
                }
            }
        }
    }
}
