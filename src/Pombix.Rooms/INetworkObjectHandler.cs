namespace Pombix.Rooms;

/// <summary>The application's side of a <see cref="NetworkObject"/>, called only from the client's pump.</summary>
public interface INetworkObjectHandler
{
    /// <summary>A player called <see cref="NetworkObject.Call"/> on its copy of this object.</summary>
    void OnCall(RemoteCall call);

    /// <summary>Asked of the owner's copy <see cref="RoomClient.StreamRate"/> times a second.</summary>
    /// <returns>
    /// The item for the other copy's <see cref="ReadStream"/>, or null to send nothing this time. It is sent before the
    /// handler is called again, so it may lie in a buffer that the handler keeps.
    /// </returns>
    ReadOnlyMemory<byte>? WriteStream();

    /// <summary>An item came from the owner's copy, in order with the owner's calls and events.</summary>
    void ReadStream(byte[] item);

    /// <summary>The owner destroyed the object, or this client is out of the room. Nothing follows.</summary>
    void OnDestroyed();
}
