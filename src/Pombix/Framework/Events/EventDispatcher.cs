/*
 * Gives the program one shared EventController through a singleton. Each method passes its
 * arguments straight on, so the rules on matching signatures, call order and failing listeners are
 * those of the controller.
 */
using Dispatcher;

namespace Game;

/// <summary>The event bus that every component can reach.</summary>
public sealed class EventDispatcher : UnitySingleton<EventDispatcher>
{
    private readonly EventController ec = new();

    public void AddEvent(EventNameDataBase eventName, Action listener) => ec.AddEvent(eventName, listener);

    public void AddEvent<T>(EventNameDataBase eventName, Action<T> listener) => ec.AddEvent(eventName, listener);

    public void AddEvent<T1, T2>(EventNameDataBase eventName, Action<T1, T2> listener) =>
        ec.AddEvent(eventName, listener);

    public void AddEvent<T1, T2, T3>(EventNameDataBase eventName, Action<T1, T2, T3> listener) =>
        ec.AddEvent(eventName, listener);

    /// <summary>
    /// Needs a delegate equal to the one added, with the same method and target. A lambda written
    /// out again at this call would not match, so keep the delegate in a field.
    /// </summary>
    public void RemoveEvent(EventNameDataBase eventName, Action listener) => ec.RemoveEvent(eventName, listener);

    public void RemoveEvent<T>(EventNameDataBase eventName, Action<T> listener) => ec.RemoveEvent(eventName, listener);

    public void RemoveEvent<T1, T2>(EventNameDataBase eventName, Action<T1, T2> listener) =>
        ec.RemoveEvent(eventName, listener);

    public void RemoveEvent<T1, T2, T3>(EventNameDataBase eventName, Action<T1, T2, T3> listener) =>
        ec.RemoveEvent(eventName, listener);

    /// <summary>
    /// Runs the listeners before it returns, on the caller's thread.
    /// </summary>
    public void TriggerEvent(EventNameDataBase eventName) => ec.TriggerEvent(eventName);

    public void TriggerEvent<T>(EventNameDataBase eventName, T arg) => ec.TriggerEvent(eventName, arg);

    public void TriggerEvent<T1, T2>(EventNameDataBase eventName, T1 arg1, T2 arg2) =>
        ec.TriggerEvent(eventName, arg1, arg2);

    public void TriggerEvent<T1, T2, T3>(EventNameDataBase eventName, T1 arg1, T2 arg2, T3 arg3) =>
        ec.TriggerEvent(eventName, arg1, arg2, arg3);

    /// <summary>
    /// Nothing is left to set up, as the field initializer has already made the controller.
    /// </summary>
    protected override void OnInit() { }
}
