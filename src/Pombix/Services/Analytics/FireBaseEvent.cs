namespace Game;

/// <summary>An event that waits for the analytics service to be ready.</summary>
internal sealed record FireBaseEvent(string m_eventName, Dictionary<string, object> m_eventDict);
