namespace Lexmoor.Backend;

/// <summary>One meaning of a word.</summary>
internal sealed record Sense(string Lemma, string PartOfSpeech, string Gloss);
