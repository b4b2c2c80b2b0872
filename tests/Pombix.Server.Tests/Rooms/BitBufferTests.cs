/*
 * Checks BitBuffer's byte format with fixed examples and its round trip with random values.
 * Numbers are stored seven bits to a byte, lowest first, with the high bit announcing another
 * byte. Signed ones are first folded so that small negatives stay short.
 */
using CsCheck;
using Pombix.Rooms;

namespace Pombix.Server.Tests;

public class BitBufferTests
{
    [Theory]
    [InlineData("04000602D20F", 2, 0, 3, 1, 1001)]
    [InlineData("0102", -1, 1)]
    [InlineData("FFFFFFFF0F", int.MinValue)]
    public void WholeBytesGetNoClosingBit(string expected, params int[] values)
    {
        // 1001 is doubled to 2002 and stored as D2 0F; -1 becomes 1, and 1 becomes 2.
        var buffer = new BitBuffer(1);
        foreach (var value in values)
            buffer.WriteInt(value);

        Assert.Equal(expected, Convert.ToHexString(buffer.TakeBytes()));
        Assert.Empty(buffer.TakeBytes());
    }

    [Theory]
    [InlineData(true, "AC020578BC0503")]
    [InlineData(false, "AC020578BC0502")]
    public void APartlyUsedByteIsClosed(bool flag, string expected)
    {
        var buffer = new BitBuffer(1);
        buffer.WriteUShort(300);
        buffer.WriteByte(5);
        buffer.WriteUShort(120);
        buffer.WriteUShort(700);
        // The flag takes bit 0 and the closing bit goes above it: 1 + 2 = 03 for true, 0 + 2 = 02
        // for false.
        buffer.WriteBool(flag);

        Assert.Equal(expected, Convert.ToHexString(buffer.TakeBytes()));
    }

    [Fact]
    public void ValuesSurviveAtAnyAlignmentInAReusedBuffer()
    {
        // One buffer serves all samples, so sampling has to stay on one thread.
        var buffer = new BitBuffer(0);
        Gen.Select(Gen.Bool, Gen.Byte, Gen.UShort, Gen.Int).Array.Sample(rows =>
        {
            buffer.Clear();
            foreach (var (flag, small, medium, large) in rows)
            {
                // Each flag shifts what follows by one more bit, so later rows start at other
                // alignments.
                buffer.WriteBool(flag);
                buffer.WriteByte(small);
                buffer.WriteUShort(medium);
                buffer.WriteInt(large);
            }

            buffer.Load(buffer.TakeBytes());
            foreach (var row in rows)
                Assert.Equal(row, (buffer.ReadBool(), buffer.ReadByte(), buffer.ReadUShort(), buffer.ReadInt()));
        }, threads: 1);
    }

    [Theory]
    [InlineData("")]
    [InlineData("80")]
    [InlineData("808004")]
    [InlineData("808080808000")]
    public void ShortOrOversizedNumbersAreRejected(string hex)
    {
        var buffer = new BitBuffer(1);
        // The cases are no byte at all, a missing second byte, 4 * 16384 = 65536, which is one
        // above the range, and a number of six bytes.
        buffer.Load(Convert.FromHexString(hex));

        Assert.Throws<InvalidDataException>(() => buffer.ReadUShort());
    }
}
