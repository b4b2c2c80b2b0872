/*
 * Joins the listeners of each key into one multicast delegate and calls them in the order they
 * were added. The typed overloads only fix the listener's signature; the work is done by the
 * private Add, Remove and Trigger. TriggerEvent wraps its arguments in a lambda, so that one loop
 * serves each number of arguments.
 */
namespace Dispatcher;

/// <summary>Keeps listeners by event key. All listeners of one key take the same arguments, none to three.</summary>
public sealed class EventController
{
    private readonly Dictionary<EventNameDataBase, Delegate?> eventDic = [];

    public void AddEvent(EventNameDataBase eventName, Action listener) => Add(eventName, listener);

    public void AddEvent<T>(EventNameDataBase eventName, Action<T> listener) => Add(eventName, listener);

    public void AddEvent<T1, T2>(EventNameDataBase eventName, Action<T1, T2> listener) => Add(eventName, listener);

    public void AddEvent<T1, T2, T3>(EventNameDataBase eventName, Action<T1, T2, T3> listener) =>
        Add(eventName, listener);

    public void RemoveEvent(EventNameDataBase eventName, Action listener) => Remove(eventName, listener);

    public void RemoveEvent<T>(EventNameDataBase eventName, Action<T> listener) => Remove(eventName, listener);

    public void RemoveEvent<T1, T2>(EventNameDataBase eventName, Action<T1, T2> listener) =>
        Remove(eventName, listener);

    public void RemoveEvent<T1, T2, T3>(EventNameDataBase eventName, Action<T1, T2, T3> listener) =>
        Remove(eventName, listener);

    public void TriggerEvent(EventNameDataBase eventName) => Trigger<Action>(eventName, listener => listener());

    /// <summary>
    /// T comes from the argument's compile-time type, so passing an int does not reach an
    /// Action&lt;long&gt; unless T is stated.
    /// </summary>
    public void TriggerEvent<T>(EventNameDataBase eventName, T arg) =>
        Trigger<Action<T>>(eventName, listener => listener(arg));

    public void TriggerEvent<T1, T2>(EventNameDataBase eventName, T1 arg1, T2 arg2) =>
        Trigger<Action<T1, T2>>(eventName, listener => listener(arg1, arg2));

    public void TriggerEvent<T1, T2, T3>(EventNameDataBase eventName, T1 arg1, T2 arg2, T3 arg3) =>
        Trigger<Action<T1, T2, T3>>(eventName, listener => listener(arg1, arg2, arg3));

    /// <summary>
    /// Combine throws if the key already holds a delegate of another type, which keeps each key to
    /// one signature. A listener added twice is called twice.
    /// </summary>
    private void Add(EventNameDataBase eventName, Delegate listener) =>
        eventDic[eventName] = Delegate.Combine(eventDic.GetValueOrDefault(eventName), listener);

    /// <summary>
    /// Takes off the last matching entry only. After the final one the key stays with a null value,
    /// which Add and Trigger treat like a missing key.
    /// </summary>
    private void Remove(EventNameDataBase eventName, Delegate listener)
    {
        if (eventDic.TryGetValue(eventName, out var listeners))
            eventDic[eventName] = Delegate.Remove(listeners, listener);
    }

    private void Trigger<TListener>(EventNameDataBase eventName, Action<TListener> call) where TListener : Delegate
    {
        // Delegates are immutable, so listeners added or removed during the loop count from the
        // next trigger on.
        foreach (var listener in Delegate.EnumerateInvocationList(eventDic.GetValueOrDefault(eventName)))
        {
            // The key's listeners share one type, so the first mismatch ends the whole call.
            if (listener is not TListener matching)
            {
                VorelDebug.LogError($"{eventName}---该事件不存在!");
                return;
            }

            // Caught per listener, so that one failure does not keep the later ones from running.
            try
            {
                call(matching);
            }
            catch (Exception exception)
            {
                // Logged as an error, like any other; the crash log keeps it too, since the release game logs nothing.
                Log.Crash(exception);
            }
        }
    }
}
