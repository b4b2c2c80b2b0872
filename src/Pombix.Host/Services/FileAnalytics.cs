using Game;
using Pombix.Engine;

namespace Pombix.Host;

/// <summary>Analytics that go to a file in the profile and nowhere else.</summary>
internal sealed class FileAnalytics(EventFile file) : IAnalytics
{
    public async Task<DependencyStatus> CheckAndFixDependenciesAsync()
    {
        await Delay.NextFrame();
        return DependencyStatus.Available;
    }

    public void LogEvent(string name, params IReadOnlyList<EventParameter> parameters) => file.Write(name, parameters);
}
