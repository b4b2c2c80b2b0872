using System.Net;

namespace Game;

/// <summary>Lets a button open a feedback mail or the game's store page.</summary>
public sealed class EmailManager : Component
{
    public string emailaddres = Outside.Current.Settings.SupportMail;
    public string appid = Outside.Current.Settings.PackageName;

    /// <summary>Escapes a value for a URL. A blank becomes "%20", since mail programs would show a "+".</summary>
    public static string MyEscapeURL(string url) => WebUtility.UrlEncode(url).Replace("+", "%20");

    /// <summary>Opens a new mail in the player's mail program, unless there is no address.</summary>
    public static void OpenMail(string address, string subject, string body)
    {
        if (address == "")
            return;

        var recipient = MyEscapeURL(address).Replace("%40", "@");
        Application.OpenUrl($"mailto:{recipient}?subject={MyEscapeURL(subject)}&body={MyEscapeURL(body)}");
    }

    /// <summary>Opens an app's page in the store.</summary>
    public static void OpenStore(string packageName) =>
        Application.OpenUrl("market://details?id=" + MyEscapeURL(packageName));

    public void SendEmail()
    {
        VorelDebug.Log("==============================" + emailaddres);
        OpenMail(emailaddres, "[USERFEED]Android Test Feedback", "We will get your suggestion!");
        VorelDebug.Log(">>>>>>>>>>>>>>>>>>>>>" + emailaddres);
    }

    public void SendEmail_OP() => OpenMail(emailaddres, "MergePombix", "邮件预设内容MergePombix");

    public void openAPPinMarket() => OpenStore(appid);
}
