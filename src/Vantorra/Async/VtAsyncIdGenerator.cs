namespace Vantorra;

/// <summary>Hands out both kinds of id from one counter, so that they never coincide in a log.</summary>
internal static class VtAsyncIdGenerator
{
    private static readonly VtStaticField<int> _id = new();

    public static VtTaskId NextTaskId() => (VtTaskId)(++_id.Value);

    public static VtNotifierId NextNotifierId() => (VtNotifierId)(++_id.Value);
}
