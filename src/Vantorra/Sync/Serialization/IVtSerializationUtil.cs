using System.Diagnostics.CodeAnalysis;

namespace Vantorra;

/// <summary>Everything that the serializer and the merger need of a document model.</summary>
public interface IVtSerializationUtil<TDict, TArray, TNode>
    where TDict : class, TNode
    where TArray : class, TNode
    where TNode : class
{
    /// <summary>True for a missing node and for the model's own null.</summary>
    bool IsNull([NotNullWhen(false)] TNode? node);
    bool IsString(TNode? node);

    TDict CreateDictionary();
    void IterateDictionary(TDict dictionary, Action<string, TNode> action);
    void AddToDictionary(string key, TNode node, TDict dictionary);
    TNode? GetFromDictionary(string key, TDict? dictionary);

    TArray CreateArray();
    void AddToArray(TNode? node, TArray array);
    int GetArrayLength(TArray array);
    TNode GetElementAtIndex(int index, TArray array);

    TNode SerializeDouble(double value);
    TNode SerializeFloat(float value);
    TNode SerializeLong(long value);
    TNode SerializeInt(int value);
    TNode SerializeEnum(int value, Type type, EnumEncodeFormat format);
    TNode SerializeString(string value);
    TNode SerializeBool(bool value);
    TNode SerializeVersion(Version value);
    TNode SerializeTimeSpan(TimeSpan value);
    TNode SerializeDateTimeOffset(DateTimeOffset value);
    TNode SerializeDateTime(DateTime value);
    TNode SerializeCreatedAt(VtCreatedAt value);
    TNode SerializeUpdatedAt(VtUpdatedAt value);
    TNode SerializeNull();

    double DeserializeDouble(TNode? node);
    float DeserializeFloat(TNode? node);
    long DeserializeLong(TNode? node);
    int DeserializeInt(TNode? node);
    int DeserializeEnum(TNode? node, Type type, bool ignoreCase);
    string? DeserializeString(TNode? node);
    bool DeserializeBool(TNode? node);

    /// <summary>Parses a document that was stored as text inside another.</summary>
    TNode DeserializeDictionary(string? text);
    Version? DeserializeVersion(TNode? node);
    TimeSpan DeserializeTimeSpan(TNode? node);
    DateTimeOffset DeserializeDateTimeOffset(TNode? node);
    DateTime DeserializeDateTime(TNode? node);
    VtCreatedAt DeserializeCreatedAt(TNode? node);
    VtUpdatedAt DeserializeUpdatedAt(TNode? node);

    /// <summary>Returns true when the error has been logged and the work may go on.</summary>
    bool TryLogErrorInsteadOfThrow(Exception exception, string messagePrefix);
}
