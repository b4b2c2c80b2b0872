using System.Web;
using Game.Loop;

namespace Game;

/// <summary>Offers the room that an incoming link names, and shares referral links.</summary>
public sealed class VorelDeepLinkMgr : UnitySingleton<VorelDeepLinkMgr>
{
    private const string key_join_room = "joinroom";
    private const int MaxRoomLength = 64;
    private const int ShortLinkTimeoutMs = 10_000;

    private readonly Dictionary<string, string> deepLinkContentDict = [];
    private Routine? _waitUserInitEndCor;

    private static bool CanPlay =>
        GlobalDataManager.InstanceNotAutoCreate is { UserName.Length: > 0 }
        && PXSDKManager.Instance.IsInit
        && DailyCheckInHelper.isFinish;

    /// <summary>Takes the room number out of a link, and nothing else: anybody can send one.</summary>
    public void OnUnityDynamicLink(string url)
    {
        VorelDebug.LogError("收到深度链接回调:" + url);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var link))
        {
            VorelDebug.LogError("The link is not a URL.");
            return;
        }

        if (HttpUtility.ParseQueryString(link.Query)[key_join_room] is not { Length: > 0 and <= MaxRoomLength } roomID)
            return;

        deepLinkContentDict[key_join_room] = roomID;
        if (AppInit.IsLoadFinished)
            TryJoinRoomWithDeepLink();
    }

    /// <summary>Offers the room of the last link, if there was one, as soon as the player is free to play.</summary>
    public void TryJoinRoomWithDeepLink()
    {
        if (!deepLinkContentDict.TryGetValue(key_join_room, out var roomID))
            return;

        _waitUserInitEndCor?.Stop();
        _waitUserInitEndCor = StartRoutine(OfferRoom(roomID));
    }

    /// <inheritdoc cref="CreateVorelDynamicLink"/>
    public void ShareCustomLink(
        Dictionary<string, string>? _deepLinkParam,
        string? _preTitle, string? _Title, string? _Content, string? _IconName) =>
        CreateVorelDynamicLink(_deepLinkParam, _preTitle, _Title, _Content, _IconName);

    /// <summary>Shares a link that invites into a private room.</summary>
    public void CreateRoomShare(
        string roomID, string? _preTitle, string? _Title, string? _Content, string? _IconName) =>
        CreateVorelDynamicLink(new() { [key_join_room] = roomID }, _preTitle, _Title, _Content, _IconName);

    /// <summary>Opens the share sheet with a lead-in and a referral link. Empty texts get their defaults.</summary>
    public void CreateVorelDynamicLink(
        Dictionary<string, string>? _deepLinkParam,
        string? _preTitle, string? _Title, string? _Content, string? _IconName)
    {
        var leadIn = string.IsNullOrEmpty(_preTitle)
            ? Tr("Let's play PombixGame together! Use my referrer link:")
            : _preTitle;
        ShareAsync(leadIn, new ReferralLink(_deepLinkParam, _Title, _Content, _IconName)).Forget();
    }

    /// <summary>Asks for the short form of a link. The callback gets null after a failure or ten seconds.</summary>
    public void CreateShortLink2(string longLink, Action<string?> onComplete) =>
        ShortenAsync(longLink, onComplete).Forget();

    protected override void OnInit()
    {
        Application.LinkOpened += OnUnityDynamicLink;
        if (Application.LaunchLink is { Length: > 0 } link)
        {
            VorelDebug.Log("深度链接启动的应用", VorelDebug.Red);
            OnUnityDynamicLink(link);
        }
    }

    private static IEnumerator OfferRoom(string roomID)
    {
        while (!CanPlay)
            yield return null;

        WaitingHelper.Show();
        yield return Wait.Seconds(1);
        WaitingHelper.Hide();
        while (UIManager.Instance.GetWindow<Panel_Messagebox>() is { InsistsOnAnswer: true })
            yield return null;

        MessageBoxHealper.Show_TwoButtonMSGBos(
            Tr("When a friend's invitation is detected, whether to directly enter the battle room."),
            () => OnlineMatchHelper.JoinRoomWithNumber(roomID), null, isCanBeCancel: true);
    }

    private static async Task ShortenAsync(string longLink, Action<string?> onComplete)
    {
        string? shortLink = null;
        try
        {
            var request = Outside.Current.Links.ShortenAsync(new Uri(longLink));
            if (await Task.WhenAny(request, Delay.Milliseconds(ShortLinkTimeoutMs)) == request)
                shortLink = (await request).AbsoluteUri;
            else
                ObserveLateAsync(request).Forget();
        }
        catch (Exception error)
        {
            VorelDebug.LogException(error);
        }

        MainLoop.DispatchMainQueue(() => onComplete(shortLink));
    }

    // The share has gone on with the long link, so a request that fails after all is no fault of the game's.
    private static async Task ObserveLateAsync(Task request)
    {
        try
        {
            await request;
        }
        catch (Exception error)
        {
            VorelDebug.LogWarning($"A short link failed after the share had gone on without it: {error.Message}");
        }
    }

    private static void LogResult(bool isShared) =>
        VorelDebug.Log(isShared ? "动态链接分享成功!" : "动态链接分享失败!", isShared ? VorelDebug.Green : VorelDebug.Red);

    private async Task ShareAsync(string leadIn, ReferralLink referral)
    {
        WaitingHelper.Show();
        var longLink = referral.ToLongLink(Outside.Current.Settings, await Outside.Current.GetServerAsync());
        VorelDebug.Log("生成此次动态长链接:" + longLink, VorelDebug.Green);
        CreateShortLink2(longLink, link =>
        {
            WaitingHelper.Hide();
            if (string.IsNullOrEmpty(link))
            {
                VorelDebug.Log("短链接生成失败,用长链接代替", VorelDebug.Red);
                link = longLink;
            }

            NativeShareMgr.Instance.DoNativeShare($"{leadIn} {link}", LogResult);
        });
    }
}
