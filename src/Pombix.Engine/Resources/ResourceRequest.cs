namespace Pombix.Engine;

/// <summary>A load under way.</summary>
public sealed class ResourceRequest : IPending
{
    private readonly long _frame = Time.Frame;
    private readonly Lazy<object?> _asset;

    internal ResourceRequest(Func<object?> load) => _asset = new Lazy<object?>(load);

    public bool IsDone => Time.Frame > _frame;
    public float Progress => IsDone ? 1 : 0;

    /// <summary>What was loaded, once done. A load that failed throws here.</summary>
    public object? Asset => IsDone ? _asset.Value : null;
}
