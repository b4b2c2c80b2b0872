using System.Globalization;

namespace Game;

/// <summary>
/// Asks for a rating: five stars lead to the store page, fewer to a feedback mail. Where the deployment has only one
/// of the two, every rating leads there; where it has neither, the prompt is not offered.
/// </summary>
[UIResPath(TemplatePath)]
public sealed partial class Panel_Rating : BaseWindow
{
    private const int MostStars = 5;
    private const string fourStar = "Please share your thoughts with us.";
    private const string fiveStar = "Like our game？";

    private Transform startlist = null!;
    private LocalizationText text = null!;
    private Transform bg = null!;
    private int currentStar = MostStars;

    private static DeploymentSettings Settings => Outside.Current.Settings;
    private static string emailaddres => Settings.SupportMail;

    /// <summary>Whether a rating can lead anywhere, since a prompt that opens nothing only wastes a tap.</summary>
    public static bool LeadsSomewhere => HasStorePage || emailaddres != "";

    private static bool HasStorePage => Settings.StorePage != "";

    public void SetStar(int index)
    {
        currentStar = index;
        Light(index);
    }

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup;

    protected override void OnBeforeShow(UIWindowContextData? showData)
    {
        bg.LocalScale = Vector2.Zero;
        base.OnBeforeShow(showData);
        Show();
        bg.TweenScale(1, 0.5f);
        SetStar(1);
    }

    protected override void OnClickCollider(SceneObject go, object[] args)
    {
        base.OnClickCollider(go, args);
        switch (go.Name)
        {
            case "reward_btn" when currentStar == MostStars && HasStorePage || emailaddres == "":
                openAPPinMarket();
                Finish();
                break;
            case "reward_btn":
                SendEmail_OP();
                Finish();
                break;
            case "cancle_btn":
                Finish();
                break;
            case "btn_close":
                Close(animate: false);
                break;
            case var star when go.Transform.Parent == startlist:
                SetStar(int.Parse(star, CultureInfo.InvariantCulture) + 1);
                break;
        }
    }

    private static void openAPPinMarket() => EmailManager.OpenStore(Settings.PackageName);

    private static void SendEmail_OP() =>
        EmailManager.OpenMail(emailaddres, Settings.ProductName, "邮件预设内容" + Settings.ProductName);

    private void Show() => Light(MostStars);

    private void Light(int stars)
    {
        foreach (var (index, star) in startlist.Children.Index())
            star.Children[0].SceneObject.SetActive(index < stars);
        text.keyString = currentStar < 4 ? fourStar : fiveStar;
    }

    private void Finish()
    {
        GlobalDataManager.Instance.isNeedRating = 1;
        Close(animate: false);
    }
}
