/*
 * Plays the other side of an online match and feeds the game wrong or damaged data. Each call of
 * Act pumps the client, moves it one step towards a room or out of it, and sends a handful of lies
 * once another player is there. In between, the callbacks answer just enough of the handshake for
 * a battle to start: an object for an object, then a start time for the loaded event. The fields
 * _own and _opponents hold the two objects that later calls go through, and Enter clears them
 * before each new room.
 */
using cfg;
using Game;
using PlayerSaveManager;
using Pombix.Rooms;

namespace Pombix.Playtest.HardUse;

/// <summary>An opponent that keeps to the protocol just enough to get into battles, and then lies.</summary>
internal sealed class HostilePeer(Uri server, Random random, Findings findings) : QuietPeer(server)
{
    /// <summary>Few, so that messages often name a piece that exists.</summary>
    private const int PieceIds = 12;

    private const int LiesPerTurn = 5;

    private static readonly string[] Properties = ["matchCount", "matchRate", "skinData", "vorelUserID", "country"];

    private NetworkObject? _own;
    private NetworkObject? _opponents;

    /// <summary>Takes one turn, and tells whether there is an opponent to bother.</summary>
    public bool Act()
    {
        Client.Pump(this);
        if (Client.State == ClientState.Disconnected)
            Client.Connect();
        else if (Client.State == ClientState.Connected && random.OneIn(3))
            Enter();
        else if (Client.Room is not null && random.OneIn(Client.Room.OtherPlayer is null ? 30 : 400))
            Client.LeaveRoom();

        // Checked afresh, because the pump or the branches above may have changed the room.
        if (Client.Room?.OtherPlayer is null)
            return false;

        for (var left = LiesPerTurn; left > 0; left--)
            Lie();
        // Counts attempts: a call made while its object is still null sends nothing, but is
        // included.
        findings.Count("peer messages", LiesPerTurn);
        return true;
    }

    /// <summary>
    /// Answers the opponent's object with one of its own and the loaded event. Returning early for
    /// its own objects keeps one creation from setting off another.
    /// </summary>
    public override INetworkObjectHandler OnObjectCreated(NetworkObject created)
    {
        if (created.IsMine)
            return this;

        _opponents = created;
        _own = Client.CreateObject(ShowBoxModel.TemplatePath);
        Client.RaiseEvent(PXPunMgr.OtherPlayerLoadGamePlaye_EventCode);
        return this;
    }

    public override void OnEvent(RaisedEvent raised)
    {
        if (raised.Code != PXPunMgr.OtherPlayerLoadGamePlaye_EventCode)
            return;

        findings.Count("battles with the peer");
        // Three times in four the start lies just 1 before the server's time, so that most battles
        // can begin; otherwise it is an extreme number.
        SendStartTime(Client.ServerTime - (random.OneIn(4) ? random.Pick(Mischief.Numbers) : 1));
    }

    public override void OnPlayerLeft(RoomPlayer player) => Client.LeaveRoom();

    /// <summary>
    /// Writes a count of 0 to 11 and then exactly that many items, each an id, a place and two
    /// integers. The layout therefore holds together unless Spoil breaks it, and wrong values can
    /// get past the reading of the message.
    /// </summary>
    public override ReadOnlyMemory<byte>? WriteStream()
    {
        var buffer = new BitBuffer(256);
        var count = random.Next(PieceIds);
        buffer.WriteUShort((ushort)count);
        for (; count > 0; count--)
        {
            buffer.WriteUShort((ushort)random.Next(PieceIds));
            WritePlace(buffer);
            buffer.WriteInt(random.Pick(Mischief.Numbers));
            buffer.WriteInt(random.Next(short.MinValue, short.MaxValue));
        }

        findings.Count("peer stream items");
        return Spoil(buffer.TakeBytes());
    }

    /// <summary>
    /// Sets the name and properties before joining. Up to 15 skins are drawn, but a repeated type
    /// overwrites the earlier one, so fewer may remain. Types run from -1 to 14, and an id is built
    /// like 3 * 100 + 7 = 307.
    /// </summary>
    private void Enter()
    {
        Dictionary<SkinType, PombixSkinSave> skins = [];
        for (var left = random.Next(16); left > 0; left--)
            skins[(SkinType)random.Next(-1, 15)] = new() { SkinID = random.Next(5) * 100 + random.Next(15) };

        var player = Client.LocalPlayer;
        player.Nickname = random.Pick(Mischief.Texts);
        player.SetProperties(Properties.ToDictionary(key => key, key => key switch
        {
            _ when random.OneIn(3) => Mischief.Value(random),
            "matchCount" => random.Pick(Mischief.Numbers),
            "matchRate" => random.NextSingle(),
            "skinData" => Spoil(EncodeSkins(skins)),
            _ => random.Pick(Mischief.Texts),
        }));
        (_own, _opponents) = (null, null);
        Client.JoinRandomOrCreateRoom();
    }

    /// <summary>
    /// Properties serves as the lock because it is static and so shared by all peers; an instance
    /// field would let two of them use the encoder at once.
    /// </summary>
    private static byte[] EncodeSkins(Dictionary<SkinType, PombixSkinSave> skins)
    {
        // The encoder has one buffer for the process, and trials run side by side.
        lock (Properties)
            return PhotonCusSerialTool.EncodeSkinData(skins);
    }

    /// <summary>
    /// The case limits are shares of 200: 50 draws, from 100 to 149, send a merge, but only 5, from
    /// 195 up, call a method by a junk name. The order of the cases matters: an 11 that fails its
    /// one-in-four test falls through to the piece case below 100.
    /// </summary>
    private void Lie()
    {
        switch (random.Next(200))
        {
            case < 4:
                Dictionary<string, object?> content = new() { [""] = Mischief.Value(random) };
                Client.RaiseEvent((byte)random.Next(4), content);
                break;
            case < 8:
                SendStartTime(Mischief.Value(random));
                break;
            case < 11:
                var template = random.OneIn(2) ? ShowBoxModel.TemplatePath : random.Pick(Mischief.Texts);
                // Only an object made from the expected template replaces _own; after a junk
                // template the old one stays in use, so that later calls still have a target.
                _own = Client.CreateObject(template) is { Template: ShowBoxModel.TemplatePath } made ? made : _own;
                break;
            case 11 when random.OneIn(4):
                _own?.Destroy();
                break;
            case 12:
                var verdict = random.Pick(
                    nameof(ShowBoxModel.MakeGameOverJudge), nameof(ShowBoxModel.OnGameOverJudgeResult));
                Call(verdict, random.OneIn(2), random.Next(-1, 6));
                break;
            case < 100:
                Call(nameof(ShowBoxModel._OnPombixGenerate), NewPiece());
                break;
            case < 150:
                Call(nameof(ShowBoxModel.OnPombixMerge), PieceId(), PieceId(), random.Pick(Mischief.Numbers));
                break;
            case < 175:
                Call(nameof(ShowBoxModel.OnPombixDestroy), PieceId());
                break;
            case < 195:
                Call(nameof(ShowBoxModel.OnEmojiShow), random.Pick(random.Next(20), random.Pick(Mischief.Numbers)));
                break;
            default:
                Call(random.Pick(Mischief.Texts), Mischief.Value(random));
                break;
        }
    }

    /// <summary>
    /// Needs at least one argument, since one call in eight overwrites a random element of the
    /// array. Independently, one in six goes through the opponent's object instead of its own, and
    /// one in twenty drops its arguments.
    /// </summary>
    private void Call(string method, params object?[] arguments)
    {
        if (random.OneIn(8))
            arguments[random.Next(arguments.Length)] = Mischief.Value(random);
        (random.OneIn(6) ? _opponents : _own)?.Call(method, CallTarget.Other, random.OneIn(20) ? [] : arguments);
    }

    private string PieceId() => $"{random.Next(PieceIds)}";

    private byte[] NewPiece()
    {
        var buffer = new BitBuffer(16);
        buffer.WriteUShort((ushort)random.Next(PieceIds));
        buffer.WriteByte((byte)random.Next(14));
        WritePlace(buffer);
        buffer.WriteBool(random.OneIn(2));
        return Spoil(buffer.TakeBytes());
    }

    /// <summary>
    /// Writes two coordinates. Three of the four choices stay below 1000, and the last may reach
    /// 65534, so most places are moderate and some are far out.
    /// </summary>
    private void WritePlace(BitBuffer buffer)
    {
        for (var axis = 0; axis < 2; axis++)
            buffer.WriteUShort((ushort)random.Pick(0, 500, random.Next(1000), random.Next(ushort.MaxValue)));
    }

    /// <summary>
    /// Cuts one message in ten short, possibly to nothing, and replaces another one in ten with
    /// noise of the same length. The rest pass whole, so that the values inside them get read.
    /// </summary>
    private byte[] Spoil(byte[] bytes) => random.Next(10) switch
    {
        0 => bytes[..random.Next(bytes.Length)],
        1 => random.Bytes(bytes.Length),
        _ => bytes,
    };
}
