namespace Game;

/// <summary>A row of pages, shown one at a time and turned by their buttons or by swiping.</summary>
public sealed class GBookUIContainer : Component
{
    /// <summary>Hears the data of the first page when the player turns back from it.</summary>
    public Action<object?>? onPageEnd_Head;

    /// <summary>Hears the data of the last page when the player turns on from it.</summary>
    public Action<object?>? onPageEnd_End;

    /// <summary>Hears the order of a page that starts to slide in.</summary>
    public Action<int>? onPageChange;

    /// <summary>Hears the order of a page that has slid in.</summary>
    public Action<int>? afterPageChange;

    /// <summary>Covers the book while a page slides, to keep the pointer off.</summary>
    public SceneObject mask = null!;

    public List<GBookUIPage> gBookUIPages = [];

    public int nowOrder { get; set; }

    public int pageCount => gBookUIPages.Count;

    /// <summary>Links the pages to each other and to the owner, once.</summary>
    public void InitSet(
        Action<object?>? onPageEnd_Head,
        Action<object?>? onPageEnd_End,
        Action<int>? onPageChange,
        Action<int>? afterPageChange)
    {
        this.onPageEnd_Head += onPageEnd_Head;
        this.onPageEnd_End += onPageEnd_End;
        this.onPageChange += onPageChange;
        this.afterPageChange += afterPageChange;

        foreach (var (order, page) in gBookUIPages.Index())
        {
            page.InitSet(
                order, this, this.onPageEnd_Head, this.onPageEnd_End, onPageChange, afterPageChange,
                gBookUIPages.ElementAtOrDefault(order - 1), gBookUIPages.ElementAtOrDefault(order + 1));
            page.ResetGroup();
        }
    }

    /// <summary>Opens the book at its first page.</summary>
    public void Refresh(object? data)
    {
        foreach (var page in gBookUIPages)
        {
            page.Recycle();
            page.Hide(GBookUIPage.NoPage, resetPos: true);
        }

        ShowMask(false);
        gBookUIPages.FirstOrDefault()?.Show(data, GBookUIPage.NoPage, resetPos: true);
    }

    /// <summary>Shows a page without hiding the one that is open.</summary>
    public void JumpToPage(int order, object? data, bool isAnime)
    {
        if (order < 0 || order >= pageCount)
            VorelDebug.LogError("跳转页数超出范围");
        else
            gBookUIPages[order].Show(data, isAnime ? 0 : GBookUIPage.NoPage, resetPos: true);
    }

    public void ShowMask(bool isShow) => mask.SetActive(isShow);
}
