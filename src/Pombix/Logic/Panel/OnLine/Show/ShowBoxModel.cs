using System.Runtime.CompilerServices;
using Pombix.Rooms;

namespace Game;

/// <summary>
/// One player's board in the room. The owner's copy sends the board's events and positions; the other copy hands them
/// to the mirror. Against the computer a single local model stands for both and sends nothing.
/// </summary>
public sealed partial class ShowBoxModel
    : Component, INetworkObjectHandler, IPXLocalMethodsInterface, IPXServerMethodsInterface
{
    public const string TemplatePath = "ShowBoxModel";

    private NetworkObject? photonView;
    private bool isDestroy;

    // A call is encoded before the next is made, so one array of each length carries the calls of play, and one box
    // their numbers, filled again for each.
    private readonly object[] oneArgument = new object[1];
    private readonly object[] threeArguments = new object[3];
    private readonly object number = 0;

    // Bytes and number of position messages, the same of new-piece messages, remote calls, and drops.
    private int length1, count1, length2, count2, count3, count4;

    /// <summary>The board whose positions are sent. The stream is silent without one.</summary>
    public IPXSynchrodata? synchrodata { get; set; }

    private static PXPunMgr Manager => PXPunMgr.Instance;
    private static ShowBoxModelLocalData Own => Manager.ownBoxModelData;
    private static ShowBoxModelServerData Other => Manager.otherBoxModelData;
    private static PXClassPoolManger Pools => PXClassPoolManger.Instance;
    private static bool IsAgainstComputer => Manager.PlayerIdentity == PvpPlayerIdentity.AI;

    public void InitByAI()
    {
        Transform.SetParent(Manager.Transform);
        BecomeOwn();
        Other.showBoxModel = this;
    }

    public void BoxModel_RPC(string methodName, CallTarget target, params object[] parameters)
    {
        if (!IsAgainstComputer)
            photonView?.Call(methodName, target, parameters);
    }

    /// <summary>Sends nothing: the start is agreed through the room.</summary>
    public void GameStart()
    {
    }

    public void PombixGenerate(PombixData data, bool isNew)
    {
        if (data.level >= GameMediation.bigLevel)
            Own.bigPXCount++;

        // Against the computer nothing is sent, and nothing is made to send: the message is only counted.
        if (IsAgainstComputer)
            CountGenerateData(data, isNew);
        else
            BoxModel_RPC(nameof(_OnPombixGenerate), CallTarget.Other, With(PrepareGenerateData(data, isNew)));
        count3++;
        if (isNew)
            count4++;
        Pools.PXDataPool.PutBack(data);
    }

    public void PombixMerge(string id1, string id2, int mergeTime)
    {
        if (!IsAgainstComputer)
            BoxModel_RPC(nameof(OnPombixMerge), CallTarget.Other, With(id1, id2, Boxed(mergeTime)));
        count3++;
    }

    // A call's arguments are an array, and a number in it a box: neither is made when nothing is sent.
    public void PombixDestroy(string id)
    {
        if (!IsAgainstComputer)
            BoxModel_RPC(nameof(OnPombixDestroy), CallTarget.Other, With(id));
    }

    public void EmojiShow(int id)
    {
        if (!IsAgainstComputer)
            BoxModel_RPC(nameof(OnEmojiShow), CallTarget.Other, With(Boxed(id)));
    }

    public void OnGameStart() => Other.pXEvent.GameStart?.Invoke();

    public void OnPombixGenerate(PombixData data, bool isNew)
    {
        if (data.level >= GameMediation.bigLevel)
            Other.bigPXCount++;

        if (Other.pXEvent.PombixGenerate is { } mirror)
            mirror(data, isNew);
        else
            Pools.PXDataPool.PutBack(data);
    }

    public void OnPombixMerge(string id1, string id2, int ramTime)
    {
        Other.mergeTime = ramTime;
        Other.pXEvent.PombixMerge?.Invoke(id1, id2, ramTime);
    }

    public void OnPombixDestroy(string id) => Other.pXEvent.PombixDestroy?.Invoke(id);

    public void OnEmojiShow(int id) => Other.pXEvent.EmojiShow?.Invoke(id);

    public void OnCall(RemoteCall call)
    {
        switch (call.Method, call.Arguments)
        {
            case (nameof(_OnPombixGenerate), [byte[] message]):
                _OnPombixGenerate(message);
                break;
            case (nameof(OnPombixMerge), [string otherID, string selfID, int mergeTime]):
                OnPombixMerge(otherID, selfID, mergeTime);
                break;
            case (nameof(OnPombixDestroy), [string id]):
                OnPombixDestroy(id);
                break;
            case (nameof(OnEmojiShow), [int id]):
                OnEmojiShow(id);
                break;
            case (nameof(MakeGameOverJudge), [bool isMasterWin, int type]) when Enum.IsDefined((GameWinType)type):
                MakeGameOverJudge(isMasterWin, (GameWinType)type);
                break;
            case (nameof(OnGameOverJudgeResult), [bool isMasterWin, int type])
                when call.Sender.IsMaster && Enum.IsDefined((GameWinType)type):
                OnGameOverJudgeResult(isMasterWin, (GameWinType)type);
                break;
            default:
                VorelDebug.LogError($"Dropped the call '{call.Method}': unknown, malformed or not allowed.");
                break;
        }
    }

    public void OnDestroyed() => SceneObject.Destroy();

    /// <summary>Logs the traffic of the game that has ended and starts counting afresh.</summary>
    public void EndGame()
    {
        if (isDestroy)
            return;

        server_PxDic.Clear();
        StopAllRoutines();
        VorelDebug.Log($"Sent {length1 + length2} bytes in {Manager.TotalTime()} s: {count1} position messages " +
            $"({length1} bytes), {count2} new pieces ({length2} bytes), {count3} calls, {count4} drops.");
        length1 = count1 = length2 = count2 = count3 = count4 = 0;
    }

    public void DataStatistics1(int length) => (length1, count1) = (length1 + length, count1 + 1);

    public void DataStatistics2(int length) => (length2, count2) = (length2 + length, count2 + 1);

    internal void InitByNetwork(NetworkObject identity)
    {
        photonView = identity;
        MakeGenerateMessages();
        if (identity.IsMine)
            BecomeOwn();
        else
            Other.isReady = true;
    }

    /// <summary>Destroys the model, here and for the opponent.</summary>
    internal void Discard()
    {
        photonView?.Destroy();
        SceneObject.Destroy();
    }

    protected override void OnDestroy() => isDestroy = true;

    [Template(TemplatePath)]
    private static SceneObject Build() => Group<ShowBoxModel>(_ => []);

    private object[] With(object argument)
    {
        oneArgument[0] = argument;
        return oneArgument;
    }

    private object[] With(object first, object second, object third)
    {
        (threeArguments[0], threeArguments[1], threeArguments[2]) = (first, second, third);
        return threeArguments;
    }

    private object Boxed(int value)
    {
        Unsafe.Unbox<int>(number) = value;
        return number;
    }

    private void BecomeOwn()
    {
        Own.iPXLocalMethods = this;
        Own.isReady = true;
    }
}
