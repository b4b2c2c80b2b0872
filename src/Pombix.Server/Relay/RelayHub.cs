using System.Threading.Channels;
using Microsoft.AspNetCore.SignalR;
using Pombix.Rooms.Protocol;

namespace Pombix.Server;

/// <summary>The relay's endpoint. It hangs up on a client that breaks the protocol or exceeds its budget.</summary>
internal sealed class RelayHub(
    RoomDirectory directory,
    SharedClock clock,
    RelayLimits limits,
    RelayBacklog backlog,
    TimeProvider time,
    IHostApplicationLifetime lifetime) : Hub
{
    private RelayPeer Peer
    {
        get => (RelayPeer)Context.Items[nameof(Peer)]!;
        set => Context.Items[nameof(Peer)] = value;
    }

    public override Task OnConnectedAsync()
    {
        Peer = new RelayPeer(limits, backlog, ClientAddress.Of(Context.GetHttpContext()), time, Context.Abort);
        if (!directory.TryAdmit(Peer))
            Peer.Drop();
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        // A stopping server cuts its clients off one by one; the later of two must not hear that the other walked out.
        if (!lifetime.ApplicationStopping.IsCancellationRequested)
            directory.Dismiss(Peer);
        Peer.Dispose();
        return Task.CompletedTask;
    }

    [HubMethodName(Wire.Send)]
    public void Send(byte[]? request)
    {
        if (request is null || !Peer.TryCharge(request.Length) ||
            !directory.TryHandle(Peer, Wire.Decode<Request>(request)))
        {
            Peer.Drop();
        }
    }

    [HubMethodName(Wire.Listen)]
    public ChannelReader<byte[]> Listen()
    {
        if (Peer.Listen() is { } notices)
            return notices;

        Peer.Drop();
        throw new HubException("This connection is listening already.");
    }

    [HubMethodName(Wire.ReadClock)]
    public int ReadClock()
    {
        if (!Peer.TryCharge(0))
            Peer.Drop();
        return clock.Now;
    }
}
