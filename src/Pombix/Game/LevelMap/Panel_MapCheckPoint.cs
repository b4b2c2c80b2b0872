using System.Globalization;

namespace Game;

/// <summary>The level map: a long scroll of numbered cells, from which any level reached so far is started.</summary>
[UIResPath(Path)]
public sealed partial class Panel_MapCheckPoint : BaseWindow
{
    private const string Path = "UIPrefabs/CheckPoint/Panel_MapCheckPoint";
    private const int _showCPCount = 27;
    private const float HeightPerPage = 7722;
    private const float HeightTrim = 300;

    private Transform srv_cont = null!;
    private ScrollView srv_map = null!;
    private Button btn_buttom = null!;
    private Button btn_top = null!;
    private Image img_hand = null!;
    private int passCP;
    private Transform? tra_passCP;
    private int maxCP;
    private Vector2 _screenRealSize;
    private Action? _imgAni;

    /// <summary>The screen size in interface units: a current cell more than half of it away is out of view.</summary>
    private Vector2 screenRealSize => _screenRealSize;

    protected override void OnInitProperty(ref UIWindowProperty property) => property.windowType = UIWindowType.Popup;

    protected override void OnInit()
    {
        base.OnInit();
        (passCP, maxCP) = (GlobalDataManager.Instance.passCP, GlobalDataManager.Instance.maxCP);
        BuildMap();
        _screenRealSize = UnityUtility.Instance.GetScreenRealSize();
    }

    // Only now has the window its size, which the scroll range depends on.
    protected override void OnInitEnd() => ScrollToCurrent();

    protected override void OnClickCollider(SceneObject go, object[] args)
    {
        switch (go.Name)
        {
            case nameof(btn_buttom) or nameof(btn_top):
                ScrollToCurrent();
                break;
            case "btn_close":
                UIManager.Instance.DestroyWindow(this);
                break;
            default:
                Play(int.Parse(go.Name, CultureInfo.InvariantCulture));
                break;
        }
    }

    protected override void OnUpdate()
    {
        if (tra_passCP is null)
            return;

        var y = Transform.ToLocal(tra_passCP.Position).Y;
        btn_buttom.SceneObject.SetActive(y < -screenRealSize.Y / 2);
        btn_top.SceneObject.SetActive(y > screenRealSize.Y / 2);
    }

    private void BuildMap()
    {
        var pages = (int)MathF.Ceiling((float)maxCP / _showCPCount);
        srv_cont.Height = pages * HeightPerPage - HeightTrim;
        var template = srv_cont.Find("tra_map")!.SceneObject;
        for (var index = 0; index < pages; index++)
        {
            var levelsBelow = index * _showCPCount;
            var page = template.Clone(srv_cont).Named($"tra_map{levelsBelow + _showCPCount}");
            page.Transform.AnchoredPosition += new Vector2(0, levelsBelow * Step);
            foreach (var (place, cell) in page.Transform.Find("pane_levemap/tra_lvl")!.Children.Index())
                ShowLevel(cell, levelsBelow + place + 1);
            page.SetActive(true);
        }

        VorelDebug.LogFormat("tra_passCP---------{0}", tra_passCP is null);
        if (tra_passCP is null)
            return;

        img_hand.Transform.SetParent(tra_passCP, keepWorld: false);
        img_hand.Transform.LocalPosition = new Vector2(150, -70);
        img_hand.SceneObject.SetActive(true);
        PulseHand();
    }

    private void ShowLevel(Transform cell, int level)
    {
        if (level > maxCP)
        {
            cell.SceneObject.SetActive(false);
            return;
        }

        cell.SceneObject.Name = level.Digits();
        Part("img_finish").SetActive(level < passCP);
        Part("img_curCP").SetActive(level == passCP);
        Part("img_lock").SetActive(level > passCP);
        Part("txt_lvl").SetActive(level <= passCP);
        Part("txt_lvl").Require<Label>().Text = cell.Name;
        if (level == passCP)
            tra_passCP = cell;

        SceneObject Part(string name) => cell.Find(name)!.SceneObject;
    }

    private void PulseHand() => new Sequence(img_hand.Transform)
        .Append(img_hand.Transform.TweenScale(0.8f, 0.5f))
        .Append(img_hand.Transform.TweenScale(0.7f, 0.5f))
        .OnComplete(_imgAni ??= PulseHand);

    private void ScrollToCurrent()
    {
        srv_map.StopMovement();
        srv_map.VerticalPosition = Math.Clamp((float)passCP / maxCP, 0, 1);
    }

    private void Play(int level)
    {
        if (level > GlobalDataManager.Instance.passCP)
            return;

        GlobalDataManager.Instance.curCheckPoint = level;
        UIManager.Instance.ShowWindow<Panel_MainGame>(new UIWindowContextData("", false));
        UIManager.Instance.DestroyWindow(this);

        // As when the game starts from the home screen: a home screen left shown beneath the game would be drawn for
        // nothing, and a room link would take it for the player being at home and drop the game unsaved.
        UIManager.Instance.HideWindow<Panel_Welcome>();
    }
}
