using System.Text.Json;

namespace PlayerSaveManager;

/// <summary>Keeps objects as JSON in the key-value store.</summary>
internal static class SavedJson
{
    /// <summary>Appended to a key to name the place where its unreadable text is kept.</summary>
    public const string DamagedSuffix = ".damaged";

    /// <summary>Null for a missing key, and for unreadable text, which is copied to a side key first.</summary>
    public static T? Read<T>(string key) where T : class
    {
        var text = Application.Store.GetString(key);
        try
        {
            return JsonHelper.ToObject<T>(text);
        }
        catch (JsonException error)
        {
            VorelDebug.LogError($"The saved \"{key}\" is damaged and starts afresh: {error.Message}");
            Application.Store.SetString(key + DamagedSuffix, text);
            return null;
        }
    }

    public static void Write(string key, object value) => Application.Store.SetString(key, JsonHelper.ToJson(value));
}
