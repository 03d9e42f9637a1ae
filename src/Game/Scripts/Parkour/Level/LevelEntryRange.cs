/// <summary>
/// The values a track object can sensibly take. A road scaled by 1e30 or a conveyor a million
/// units long would eat the memory or the frame; such an entry is refused like a malformed one.
/// </summary>
internal static class LevelEntryRange
{
    public const float Limit = 10_000f;

    /// <summary>What lies outside the range, or null; only the fields the entry is used with are looked at.</summary>
    public static string? Check(LevelInfo entry, bool isMachine)
    {
        if (Outside(entry.Position)) return Says(nameof(LevelInfo.Position), entry.Position!);
        if (Outside(entry.Scale)) return Says(nameof(LevelInfo.Scale), entry.Scale!);
        if (isMachine && entry.ShortCutMachineEndPoint is { } end && !Within(end))
            return FormattableString.Invariant($"its \"{nameof(LevelInfo.ShortCutMachineEndPoint)}\" {end} is outside ±{Limit}");
        return null;
    }

    private static bool Outside(SerializableVector3? v) => v != null && !(Within(v.x) && Within(v.y) && Within(v.z));

    // Written so that a NaN is outside too.
    private static bool Within(float value) => value >= -Limit && value <= Limit;

    private static string Says(string field, SerializableVector3 v) =>
        FormattableString.Invariant($"its \"{field}\" ({v.x}, {v.y}, {v.z}) is outside ±{Limit}");
}
