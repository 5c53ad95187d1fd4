namespace LexmoorPrototype;

/// <summary>One page of the dictionary: the player's word, the term the service filed it under and its definitions.</summary>
public sealed record DictionaryScreenWordModel(
    string Word,
    string DisplayWord,
    string Attribution,
    string DefinitionsString
);
