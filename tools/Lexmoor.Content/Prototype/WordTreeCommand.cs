namespace Lexmoor.Content;

/// <summary>Writes the prototype's word tree from the game's own word lists.</summary>
internal static class WordTreeCommand
{
    // The common words are the everyday class; the rest of what the game accepts is rarer.
    private const int CommonClass = 1;
    private const int AcceptedClass = 5;

    public static string OutputFile => Repository.Content("Prototype", "words_tree.dat");

    public static int Run(string[] args)
    {
        var words = Read("common.dict", CommonClass).Concat(Read("human.dict", AcceptedClass));
        var bytes = WordTreePacker.Pack(words);
        File.WriteAllBytes(OutputFile, bytes);
        Console.WriteLine($"words_tree.dat: {bytes.Length} bytes");
        return 0;
    }

    // The lists spell the "Qu" tile as one mark; the tree knows plain letters only.
    private static IEnumerable<(string, int)> Read(string name, int commonality) =>
        File.ReadLines(Repository.Content("Config", name))
            .Select(line => line.Trim().Replace(LexmoorSolitaire.LxGraphemeMap.QuEncodedValue.ToString(), "qu"))
            .Where(word => word.Length > 0)
            .Select(word => (word, commonality));
}
