/*
 * Holds a timed entry for each button locked through AddClickInterval; Update, which runs on this
 * singleton and not on the button, counts the entries up, makes the due buttons interactable again
 * and then drops their entries.
 */
namespace Game.UI;

/// <summary>Locks buttons for a while and unlocks them again, even if their window is hidden meanwhile.</summary>
public sealed class KD_BtnControl : UnitySingleton<KD_BtnControl>
{
    private readonly List<BtnItem> m_btnList = [];

    public void AddClickInterval(Button? btn, float interval)
    {
        if (!btn.IsAlive())
            return;

        btn.Interactable = false;
        // A new lock replaces the button's earlier entry, whose older timer would otherwise unlock
        // it too soon.
        m_btnList.RemoveAll(item => item.btn == btn);
        m_btnList.Add(new BtnItem { btn = btn, interval = interval });
    }

    protected override void OnInit() { }

    protected override void Update()
    {
        foreach (var item in m_btnList)
        {
            item.timer += Time.Delta;
            item.btn.Interactable |= item.timer >= item.interval;
        }

        m_btnList.RemoveAll(static item => item.timer >= item.interval);
    }

    private sealed class BtnItem
    {
        public required Button btn;
        public float timer;
        public float interval;
    }
}
