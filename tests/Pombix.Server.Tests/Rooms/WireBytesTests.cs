using System.Buffers;
using Microsoft.AspNetCore.SignalR.Protocol;
using Pombix.Rooms;
using Pombix.Rooms.Protocol;

namespace Pombix.Server.Tests;

public class WireBytesTests
{
    private static readonly byte[] LongItem = [.. Enumerable.Range(0, 300).Select(i => (byte)(i * 7))];

    /// <summary>Messages as the client writes them, and their bytes when they were written as arrays.</summary>
    public static TheoryData<string, PeerMessage, bool, string> Messages => new()
    {
        { "item", new PeerMessage.StreamItem(1, new byte[] { 0x01, 0x07, 0x00, 0xAC }), false,
            "920092C40A92009201C404010700ACC2" },
        { "no item", new PeerMessage.StreamItem(7, null), false, "920092C40592009207C0C2" },
        { "long item", new PeerMessage.StreamItem(300, LongItem), true,
            "920092C50135920092CD012CC5012C" + Convert.ToHexString(LongItem) + "C3" },
        { "merge", new PeerMessage.Call(new ObjectId(2, 1), "OnPombixMerge", ["p12", "p9", 70000]), false,
            "920092C421920193920201AD4F6E506F6D6269784D6572676593A3703132A27039D200011170C2" },
        { "new piece", new PeerMessage.Call(new ObjectId(1, 1), "_OnPombixGenerate", [new byte[] { 5, 6, 7 }]), true,
            "920092C41E920193920101B15F4F6E506F6D62697847656E657261746591C403050607C3" },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void AMessageInKeptBuffersHasTheBytesThatItHadAsArrays(
        string name, PeerMessage message, bool echo, string bytes)
    {
        // The buffers are used before, as the client's are, so that what they held must not leak into the next.
        var (payload, request) = (new ArrayBufferWriter<byte>(), new ArrayBufferWriter<byte>());
        foreach (var _ in new[] { 1, 2 })
        {
            payload.ResetWrittenCount();
            Wire.Encode(payload, message);
            request.ResetWrittenCount();
            Wire.Encode<Request>(request, new Request.Forward(payload.WrittenMemory, echo));
            Assert.True(bytes == Convert.ToHexString(request.WrittenSpan), name);
        }

        // The hub frames the request as it did the array, from a part of a larger buffer too.
        var protocol = new MessagePackHubProtocol();
        var (asArray, asPart) = (new ArrayBufferWriter<byte>(), new ArrayBufferWriter<byte>());
        protocol.WriteMessage(new InvocationMessage(Wire.Send, [Convert.FromHexString(bytes)]), asArray);
        var larger = new byte[Wire.MaxRequestBytes];
        request.WrittenSpan.CopyTo(larger);
        protocol.WriteMessage(new InvocationMessage(Wire.Send, [larger.AsMemory(0, request.WrittenCount)]), asPart);
        Assert.True(asArray.WrittenSpan.SequenceEqual(asPart.WrittenSpan), name);
    }

    [Theory]
    [MemberData(nameof(Messages))]
    public void AMessageThroughTheClientsKeptRecordsHasTheBytesThatItHadAsArrays(
        string name, PeerMessage message, bool echo, string bytes)
    {
        // Longer messages with other fields go before and between, so that what they left must not leak into the next.
        using var client = new RoomClient();
        foreach (var _ in new[] { 1, 2 })
        {
            client.ForwardCall(new ObjectId(9, 9), "Other", ["a longer argument", 1, new byte[40]], !echo);
            client.ForwardItem(99, LongItem);
            Send(client, message, echo);
            Assert.True(bytes == Convert.ToHexString(client.LastRequest), name);
        }
    }

    [Fact]
    public void TheRelaysNoticesHaveTheBytesThatTheyHadAsArrays()
    {
        const string Forwarded = "92009202C403090807";
        var written = Wire.Encode<Notice>(new Notice.Forwarded(2, new byte[] { 9, 8, 7 }));
        Assert.Equal(Forwarded, Convert.ToHexString(written));
        var forwarded = Assert.IsType<Notice.Forwarded>(Wire.Decode<Notice>(Convert.FromHexString(Forwarded)));
        Assert.Equal("090807", Convert.ToHexString(forwarded.Payload!.Value.Span));
        Assert.Null(Assert.IsType<Notice.Echoed>(Wire.Decode<Notice>(Convert.FromHexString("920191C0"))).Payload);
    }

    // The ways by which the client sends the messages of play, each through records that it keeps.
    private static void Send(RoomClient client, PeerMessage message, bool echo)
    {
        switch (message)
        {
            case PeerMessage.StreamItem(var serial, { } item) when !echo:
                client.ForwardItem(serial, item);
                break;
            case PeerMessage.Call(var target, { } method, { } arguments):
                client.ForwardCall(target, method, arguments, echo);
                break;
            default:
                client.Forward(message, echo);
                break;
        }
    }
}
