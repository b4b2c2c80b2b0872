/*
 * Keeps one table of label texts and one of float setters, each polled by its own routine.
 * Registering an entry starts the table's routine if none is running, and the routine ends once
 * its table is empty. Both tables draw ids from one counter, so RemoveUpate can find an entry by
 * its id alone.
 */
namespace Game;

/// <summary>Refreshes registered texts and values ten times a second, rather than every frame.</summary>
public sealed class CountdownMgr : UnitySingleton<CountdownMgr>
{
    private const float PeriodSeconds = 0.1f;

    private Dictionary<int, TextUpate> textUpateDic = [];
    private Routine? textUpateCor;
    private Dictionary<int, FloatUpate> floatUpateDic = [];
    private Routine? floatUpateCor;
    private int Count;

    /// <returns>The id to remove it by, or 0 if nothing was registered.</returns>
    public int AddToAutoUpateText(Label? text, Func<string>? GetText)
    {
        if (text is null || GetText is null)
            return 0;

        // Counting up before use makes 1 the first id, which keeps 0 free to mean that nothing was
        // registered.
        var id = ++Count;
        textUpateDic.Add(id, new TextUpate(text, GetText));
        textUpateCor ??= StartRoutine(
            Poll(textUpateDic, entry => entry.m_text.Text = entry.GetText(), () => textUpateCor = null));
        return id;
    }

    /// <inheritdoc cref="AddToAutoUpateText"/>
    public int AddToAutoUpateFloat(Action<float>? SetFloat, Func<float>? GetFloat)
    {
        if (SetFloat is null || GetFloat is null)
            return 0;

        var id = ++Count;
        floatUpateDic.Add(id, new FloatUpate(SetFloat, GetFloat));
        floatUpateCor ??= StartRoutine(
            Poll(floatUpateDic, entry => entry.SetFloat(entry.GetFloat()), () => floatUpateCor = null));
        return id;
    }

    public void RemoveUpate(int id)
    {
        // The second table is searched only if the first did not hold the id. An id of 0 is in
        // neither, so passing it on only logs the warning.
        if (!textUpateDic.Remove(id) && !floatUpateDic.Remove(id))
            VorelDebug.LogWarning($"错误的id: {id}");
    }

    protected override void OnInit() => (textUpateDic, floatUpateDic, Count) = ([], [], 0);

    private static IEnumerator Poll<T>(Dictionary<int, T> entries, Action<T> refresh, Action onEmpty)
    {
        var period = Wait.Seconds(PeriodSeconds);
        while (entries.Count > 0)
        {
            // A refresh must not register an entry in the table being walked: adding to a
            // dictionary during its enumeration makes the next step throw.
            foreach (var entry in entries.Values)
                Log.Guard(entry, refresh);
            yield return period;
        }

        // Clears the routine's field; otherwise ??= would find the finished routine at the next
        // registration and start no new one.
        onEmpty();
    }

    private sealed record TextUpate(Label m_text, Func<string> GetText);

    private sealed record FloatUpate(Action<float> SetFloat, Func<float> GetFloat);
}
