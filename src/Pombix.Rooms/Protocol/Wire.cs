using System.Buffers;
using MessagePack;

namespace Pombix.Rooms.Protocol;

/// <summary>What client and relay agree on: the address, the hub's methods, the bounds and the encoding.</summary>
public static class Wire
{
    public const string Path = "/relay";

    /// <summary>The hub method that takes one encoded <see cref="Request"/>.</summary>
    public const string Send = nameof(Send);

    /// <summary>The hub method that streams encoded <see cref="Notice"/>s until the connection ends.</summary>
    public const string Listen = nameof(Listen);

    /// <summary>The hub method that answers with the relay's clock.</summary>
    public const string ReadClock = nameof(ReadClock);

    public const int MaxRequestBytes = 4096;

    public static readonly TimeSpan KeepAliveInterval = TimeSpan.FromSeconds(1);

    /// <summary>How long the relay bears a silent client. It looks once a second, so it knows within 10 s.</summary>
    public static readonly TimeSpan RelayPatience = TimeSpan.FromSeconds(8);

    /// <summary>How long a client bears a silent relay: less, so it knows before its opponent is told.</summary>
    public static readonly TimeSpan ClientPatience = TimeSpan.FromSeconds(6);

    private static readonly MessagePackSerializerOptions Options = MessagePackSerializerOptions.Standard
        .WithSecurity(MessagePackSecurity.UntrustedData.WithMaximumObjectGraphDepth(8));

    /// <summary>Name the base type as <typeparamref name="T"/>: only that writes which kind of message it is.</summary>
    public static byte[] Encode<T>(T value) => MessagePackSerializer.Serialize(value, Options);

    /// <summary>The bytes of <see cref="Encode{T}(T)"/>, written at the end of <paramref name="writer"/>.</summary>
    public static void Encode<T>(IBufferWriter<byte> writer, T value) =>
        MessagePackSerializer.Serialize(writer, value, Options);

    /// <summary>Null for bytes that are no <typeparamref name="T"/>. Any of its fields can come out null too.</summary>
    public static T? Decode<T>(byte[]? bytes)
        where T : class
    {
        try
        {
            return MessagePackSerializer.Deserialize<T>(bytes, Options);
        }
        catch (MessagePackSerializationException)
        {
            return null;
        }
    }

    /// <inheritdoc cref="Decode{T}(byte[])"/>
    public static T? Decode<T>(ReadOnlyMemory<byte>? bytes)
        where T : class
    {
        try
        {
            return bytes is { } memory ? MessagePackSerializer.Deserialize<T>(memory, Options) : null;
        }
        catch (MessagePackSerializationException)
        {
            return null;
        }
    }
}
