namespace Pombix.Server;

/// <summary>How long a board lasts before it starts afresh.</summary>
internal enum Period
{
    Day,
    Month,
    AllTime,
}
