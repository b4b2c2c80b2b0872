namespace General;

/// <summary>
/// Shows a long list or grid in the scroll view of its object with a few cells: a row that leaves at one edge is
/// moved to the other and bound to other entries. The scroll content hangs from the top of the view.
/// </summary>
public class GUICyclicList_V : Component
{
    /// <summary>Stands for a count of entries that is to stay as it is.</summary>
    public const int KeepCount = -1;

    public bool isInit;
    public bool interactable;
    public CyclicListCalculateMode cyclicListCalculateMode;

    /// <summary>The cell's template, which is kept inactive.</summary>
    public SceneObject prefab_Item = null!;

    /// <summary>The number of entries.</summary>
    public int maxIndex;

    /// <summary>Whether there are as many columns as fit, instead of <see cref="num_H"/>.</summary>
    public bool autoCalculateNum_H;

    /// <summary>Columns.</summary>
    public int num_H = 2;

    /// <summary>Whole rows in view; it is worked out when the cells are made.</summary>
    public int num_V = 2;

    /// <summary>Spare rows. It takes two to cover a view that shows part of a row at both edges.</summary>
    public int catchNum = 1;

    /// <summary>The room below the lowest cell.</summary>
    public int buttomSpacing = 200;

    /// <summary>The left and right margins.</summary>
    public Vector2 LR;

    /// <summary>The top and bottom margins.</summary>
    public Vector2 TB;

    public int spacing;

    /// <summary>Whether a cell is as wide as its column.</summary>
    public bool isControlChildWidth2Max;

    public Vector2 itemSize;

    // Always one run of entry indexes, from headIndex on; cells beyond the data are hidden.
    private readonly Dictionary<int, ICyclicItem> itemDic = [];
    private Action<ICyclicItem, int>? onExchange;
    private ICyclicItem? prefab_Item_ICyclicItem;
    private ScrollView scrollRect = null!;
    private float _lastScrollY;

    /// <summary>Whether the cells have been made.</summary>
    public bool isLoad { get; private set; }

    /// <summary>The entry of the first cell of the top row.</summary>
    public int headIndex { get; private set; }

    /// <summary>The entry of the first cell of the bottom row.</summary>
    public int endIndex => headIndex + count - num_H;

    private Transform rectTransform => Transform;
    private int count => num_H * (num_V + catchNum);
    private Vector2 Room => rectTransform.Size - new Vector2(LR.X + LR.Y, TB.X + TB.Y);
    private float xincrement => (Room.X - spacing * (num_H - 1)) / num_H;

    private float yincrement => cyclicListCalculateMode == CyclicListCalculateMode.Sequential
        ? itemSize.Y
        : (Room.Y - spacing * (num_V - 1)) / num_V;

    public void SetData(
        ICyclicItem prefab_Item,
        int maxIndex,
        int num_H,
        int num_V,
        int catchNum_V,
        Vector2 lR,
        Vector2 tB,
        int spacing,
        Vector2 itemSize)
    {
        SetPrefab(prefab_Item);
        (this.maxIndex, this.num_H, this.num_V, catchNum) = (maxIndex, num_H, num_V, catchNum_V);
        (LR, TB, this.spacing, this.itemSize) = (lR, tB, spacing, itemSize);
    }

    public void SetPrefab(ICyclicItem prefab_Item)
    {
        prefab_Item_ICyclicItem = prefab_Item;
        this.prefab_Item = prefab_Item.GetRectTransform().SceneObject;
    }

    /// <summary>The anchored x of a column, counted from 1.</summary>
    public float GetIndexPosX(int index) =>
        LR.X - rectTransform.Width / 2 + (index - 1) * (xincrement + spacing) + xincrement / 2;

    /// <summary>The anchored y of a row, counted from 1.</summary>
    public float GetIndexPosY(int index) => -(TB.X + (index - 1) * (yincrement + spacing) + yincrement / 2);

    /// <summary>Makes the cells; later calls do nothing. <see cref="Refresh"/> then fills them.</summary>
    /// <param name="onInit">Sets up each new cell.</param>
    /// <param name="onExchange">Fills a cell with an entry.</param>
    /// <param name="maxIndex">The number of entries.</param>
    public void InstantiateItem(
        Action<ICyclicItem, int>? onInit, Action<ICyclicItem, int>? onExchange, int maxIndex = KeepCount)
    {
        if (isLoad)
            return;

        OnInit();
        this.onExchange = onExchange;
        TakeCount(maxIndex);
        if (Prepare() is { } problem)
        {
            VorelDebug.LogError(problem);
            return;
        }

        for (var index = 0; index < count; index++)
        {
            var cell = prefab_Item.Clone(scrollRect.Content).Require<ICyclicItem>();
            onInit?.Invoke(cell, index);
            cell.InitSet(itemSize.X, itemSize.Y);
            cell.GetRectTransform().SceneObject.At(Anchor.Top).Sized(itemSize.X, itemSize.Y);
            Bind(cell, index, fill: null);
        }

        FitContent();
        isLoad = true;
        scrollRect.ValueChanged += OnScrolled;
        VorelDebug.Log("初始化GUICyclicList");
    }

    /// <summary>Binds every cell anew from the first entry on, and scrolls back to the top.</summary>
    public void Refresh(int maxIndex = KeepCount)
    {
        if (!isLoad)
            return;

        OnRefresh();
        TakeCount(maxIndex);
        ICyclicItem[] cells = [.. itemDic.Values];
        itemDic.Clear();
        headIndex = 0;
        foreach (var (index, cell) in cells.Index())
        {
            cell.Refresh();
            Bind(cell, index, onExchange);
        }

        FitContent();
        scrollRect.StopMovement();
        scrollRect.Content.AnchoredPosition = Vector2.Zero;
        _lastScrollY = 0;
    }

    protected virtual void OnInit() { }

    protected virtual void OnRefresh() { }

    private void TakeCount(int entries) => maxIndex = entries == KeepCount ? maxIndex : entries;

    /// <summary>Works out the columns, the rows and the cell's width, or tells what is wrong with the set-up.</summary>
    private string? Prepare()
    {
        if ((prefab_Item_ICyclicItem ??= prefab_Item.Get<ICyclicItem>()) is null)
            return "错误，prefab未继承ICyclicItem";
        if (Get<ScrollView>() is not { } view)
            return "需要放置于包含scrollRect的物体下";

        scrollRect = view;
        if (autoCalculateNum_H)
        {
            Layout.RebuildAll();
            num_H = isControlChildWidth2Max ? 1 : CellsIn(Room.X, itemSize.X);
        }

        if (num_H <= 0)
            return "无法容纳任何item，会导致除数为0！";

        if (isControlChildWidth2Max)
            itemSize.X = xincrement;
        num_V = CellsIn(Room.Y, itemSize.Y);
        return null;

        int CellsIn(float room, float cell) => cell > 0 ? Math.Max(1, (int)((room + spacing) / (cell + spacing))) : 1;
    }

    private void Bind(ICyclicItem cell, int index, Action<ICyclicItem, int>? fill)
    {
        itemDic[index] = cell;
        var rect = cell.GetRectTransform();
        rect.AnchoredPosition = new Vector2(GetIndexPosX(index % num_H + 1), GetIndexPosY(index / num_H + 1));
        if (index < maxIndex)
        {
            cell.SetIndex(index);
            fill?.Invoke(cell, index);
        }

        rect.SceneObject.SetActive(index < maxIndex);
    }

    private void FitContent()
    {
        if (maxIndex > 0)
            scrollRect.Content.Height = HeightDownTo(Math.Min(maxIndex, count) - 1);
    }

    private float HeightDownTo(int index) => -GetIndexPosY(index / num_H + 1) + itemSize.Y / 2 + buttomSpacing;

    private void OnScrolled(float _)
    {
        // The vertical position cannot tell the direction: it also rises whenever the content grows.
        var scrollY = scrollRect.Content.AnchoredPosition.Y;
        var towardsStart = scrollY < _lastScrollY;
        _lastScrollY = scrollY;

        var view = rectTransform.Rect;
        while (towardsStart && headIndex > 0 && ViewY(endIndex) < view.Min.Y - itemSize.Y / 2 - TB.Y)
        {
            MoveRow(endIndex, headIndex - num_H);
            headIndex -= num_H;
        }

        while (!towardsStart && headIndex + count < maxIndex && ViewY(headIndex) > view.Max.Y + itemSize.Y / 2 + TB.X)
        {
            MoveRow(headIndex, headIndex + count);
            headIndex += num_H;
            scrollRect.Content.Height = Math.Max(scrollRect.Content.Height, HeightDownTo(endIndex));
        }
    }

    private float ViewY(int index) => rectTransform.ToLocal(itemDic[index].GetRectTransform().Position).Y;

    private void MoveRow(int from, int to)
    {
        for (var column = 0; column < num_H; column++)
        {
            itemDic.Remove(from + column, out var cell);
            Bind(cell!, to + column, onExchange);
        }
    }
}
