using System.Buffers;
using System.Text.Json;

namespace PlayerSaveManager;

/// <summary>Keeps objects as JSON in the key-value store.</summary>
internal static class SavedJson
{
    /// <summary>Appended to a key to name the place where its unreadable text is kept.</summary>
    public const string DamagedSuffix = ".damaged";

    private static readonly ArrayBufferWriter<byte> Buffer = new();
    private static readonly Utf8JsonWriter Writer = new(Buffer, JsonHelper.WriterOptions);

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

    /// <summary>
    /// Makes room ahead for a record of up to this many bytes of JSON under a key, in the buffer that writes it and in
    /// the store, which otherwise grow, in play, as the record does.
    /// </summary>
    public static void MakeRoom(string key, int bytes)
    {
        Buffer.ResetWrittenCount();
        Buffer.GetSpan(bytes);
        Application.Store.MakeRoomForText(key, bytes);
        BoardJson.MakeReady();
    }

    /// <summary>Writes the JSON that <see cref="JsonHelper.ToJson"/> gives, as UTF-8 from a buffer that every write
    /// reuses, so that a save makes no string.</summary>
    public static void Write(string key, object value)
    {
        Buffer.ResetWrittenCount();
        Writer.Reset(Buffer);
        if (value is PlayerSave_LevelData board)
            BoardJson.Write(Writer, board);
        else
            JsonSerializer.Serialize(Writer, value, value.GetType(), JsonHelper.Options);
        Writer.Flush();
        Application.Store.SetText(key, Buffer.WrittenSpan);
    }
}
