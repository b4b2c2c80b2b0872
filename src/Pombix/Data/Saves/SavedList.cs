namespace PlayerSaveManager;

/// <summary>Mends the lists of a record that was read from JSON, where anything may be null.</summary>
internal static class SavedList
{
    public static List<T> WithoutNulls<T>(List<T>? list) => [.. list?.Where(item => item is not null) ?? []];
}
