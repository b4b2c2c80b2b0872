using Pombix.Rooms.Protocol;

namespace Pombix.Rooms;

/// <summary>This client's copy of an object that exists for both players and carries calls and a stream.</summary>
public sealed class NetworkObject
{
    private readonly Room _room;

    internal NetworkObject(Room room, RoomPlayer owner, int serial, string template)
    {
        _room = room;
        Id = new ObjectId(owner.Number, serial);
        Owner = owner;
        Template = template;
    }

    /// <summary>The name that the owner gave to <see cref="RoomClient.CreateObject"/>. It may be anything.</summary>
    public string Template { get; }

    /// <summary>The player who created the object, writes its stream and may destroy it.</summary>
    public RoomPlayer Owner { get; }

    /// <summary>Whether the local player is the owner.</summary>
    public bool IsMine => Owner.IsLocal;

    internal ObjectId Id { get; }

    internal INetworkObjectHandler? Handler { get; set; }

    /// <summary>Sends a call to the copies of this object, reliably and in order. Either player may call.</summary>
    /// <param name="method">Any name that the handler knows.</param>
    /// <param name="target">Whose copies get the call.</param>
    /// <param name="arguments">Each a bool, int, float, string or byte array. An enum arrives as its number.</param>
    /// <returns>False when the object or its room is gone, or the call is too large.</returns>
    public bool Call(string method, CallTarget target, params object?[] arguments) =>
        _room.Holds(this) && _room.SendCall(Id, method, arguments, target);

    /// <summary>Destroys the object for both players. Does nothing unless it is ours and still exists.</summary>
    public void Destroy()
    {
        if (!IsMine || !_room.Holds(this))
            return;

        _room.Send(new PeerMessage.DestroyObject(Id.Serial));
        _room.Remove(this);
    }
}
