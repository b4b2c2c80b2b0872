using Pombix.Rooms;

namespace Game;

// The two bit-packed messages: a new piece, and the positions of all pieces.
public sealed partial class ShowBoxModel
{
    private readonly Dictionary<string, PXLocal> server_PxDic = new(PanelMain.Cloud.PiecesAhead);
    private readonly BitBuffer bitBuffer = new(256);
    private readonly BitBuffer genbitBuffer = new(128);

    // A new piece's message goes in a kept array of its length, which the next message fills again: a call is encoded
    // before the next is made. Three numbers of up to three bytes, a level and a bit take at most 11 bytes.
    private const int MaxGenerateBytes = 11;
    private byte[][] generateMessages = [];

    /// <summary>A new piece's message, in an array that the next call may fill again.</summary>
    public byte[] PrepareGenerateData(PombixData data, bool isNew)
    {
        WriteGenerateData(data, isNew);
        var written = genbitBuffer.Close().Span;
        var genbits = written.Length < generateMessages.Length
            ? generateMessages[written.Length]
            : new byte[written.Length];
        written.CopyTo(genbits);
        genbitBuffer.Clear();
        DataStatistics2(genbits.Length);
        return genbits;
    }

    /// <summary>Makes the arrays of the new pieces' messages, for a battle against a person.</summary>
    private void MakeGenerateMessages()
    {
        generateMessages = new byte[MaxGenerateBytes + 1][];
        for (var length = 0; length < generateMessages.Length; length++)
            generateMessages[length] = new byte[length];
    }

    /// <summary>Counts the message that <see cref="PrepareGenerateData"/> would make, of the same length.</summary>
    private void CountGenerateData(PombixData data, bool isNew)
    {
        WriteGenerateData(data, isNew);
        DataStatistics2(genbitBuffer.Length);
        genbitBuffer.Clear();
    }

    private void WriteGenerateData(PombixData data, bool isNew)
    {
        genbitBuffer.Clear();
        genbitBuffer.WriteUShort(data.id);
        genbitBuffer.WriteByte((byte)data.level);
        genbitBuffer.WriteUShort(data.x);
        genbitBuffer.WriteUShort(data.y);
        genbitBuffer.WriteBool(isNew);
    }

    public void _OnPombixGenerate(byte[] genbits)
    {
        genbitBuffer.Load(genbits);
        try
        {
            var (id, level) = (genbitBuffer.ReadUShort(), genbitBuffer.ReadByte());
            var (x, y, isNew) = (genbitBuffer.ReadUShort(), genbitBuffer.ReadUShort(), genbitBuffer.ReadBool());
            OnPombixGenerate(Pools.PXDataPool.TakeOut().Init(id, level, x, y, 0, 0, isActive: true), isNew);
        }
        catch (InvalidDataException error)
        {
            VorelDebug.LogError($"Dropped a new piece. {error.Message}");
        }
    }

    /// <summary>The positions of the own board's pieces, in the bit buffer's memory until the next message.</summary>
    public ReadOnlyMemory<byte>? WriteStream()
    {
        if (GameMediation.m_GameState == GameState.over || synchrodata is null)
            return null;

        server_PxDic.Clear();
        synchrodata.SyncPombixData(server_PxDic);
        bitBuffer.Clear();
        bitBuffer.WriteUShort((ushort)server_PxDic.Count);
        foreach (var piece in server_PxDic.Values)
        {
            bitBuffer.WriteUShort(piece.id);
            bitBuffer.WriteUShort(piece.x);
            bitBuffer.WriteUShort(piece.y);
            bitBuffer.WriteInt(piece.vx);
            bitBuffer.WriteInt(piece.vy);
        }

        ReturnPositions();
        var item = bitBuffer.Close();
        DataStatistics1(item.Length);
        return item;
    }

    public void ReadStream(byte[] item)
    {
        if (GameMediation.m_GameState == GameState.over || Other.pXEvent.UpdateLocal is not { } mirror)
            return;

        server_PxDic.Clear();
        bitBuffer.Load(item);
        try
        {
            for (var left = bitBuffer.ReadUShort(); left > 0; left--)
                ReadPosition();
        }
        catch (InvalidDataException error)
        {
            VorelDebug.LogError($"Dropped a position message. {error.Message}");
            ReturnPositions();
            return;
        }

        mirror(server_PxDic);
        server_PxDic.Clear();
    }

    private void ReadPosition()
    {
        var (id, x, y) = (bitBuffer.ReadUShort(), bitBuffer.ReadUShort(), bitBuffer.ReadUShort());
        var (vx, vy) = ((short)bitBuffer.ReadInt(), (short)bitBuffer.ReadInt());
        var piece = Pools.PXLocalPool.TakeOut().SetLocal(x, y, vx, vy);
        piece.id = id;
        if (server_PxDic.TryAdd(piece.ID, piece))
            return;

        VorelDebug.LogError($"Piece {id} is repeated in a position message.");
        Pools.PXLocalPool.PutBack(piece);
    }

    private void ReturnPositions()
    {
        foreach (var piece in server_PxDic.Values)
            Pools.PXLocalPool.PutBack(piece);
        server_PxDic.Clear();
    }
}
