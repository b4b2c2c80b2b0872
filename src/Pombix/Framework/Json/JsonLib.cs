namespace JsonUtil;

/// <summary>The serialiser that <see cref="JsonHelper"/> is asked for; only the object mapper gives results.</summary>
public enum JsonLib
{
    ObjectMapper,
    MessagePack,
}
