namespace Game.UI;

/// <summary>What an opener hands to a window's show or hide hooks.</summary>
public sealed class UIWindowContextData(
    string? dataName = null, object? data = null, IReadOnlyDictionary<string, object?>? dataDic = null)
    : BaseContextData(dataName, data, dataDic);
