using Pombix.Playtest;
using Pombix.Rooms;

namespace Game.Tests;

/// <summary>An opponent that sends what a test tells it to, and notes what it gets.</summary>
internal sealed class ScriptedPeer : QuietPeer
{
    public NetworkObject Model { get; private set; } = null!;
    public List<RaisedEvent> Events { get; } = [];
    public List<RemoteCall> Calls { get; } = [];

    public void LoadBattle()
    {
        Model = Client.CreateObject(ShowBoxModel.TemplatePath)!;
        Client.RaiseEvent(PXPunMgr.OtherPlayerLoadGamePlaye_EventCode);
    }

    public void Call(string method, params object[] arguments) => Model.Call(method, CallTarget.Other, arguments);

    public override void OnEvent(RaisedEvent raised) => Events.Add(raised);

    public override void OnCall(RemoteCall call) => Calls.Add(call);
}
