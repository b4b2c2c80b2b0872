using System.Collections.Concurrent;

namespace Pombix.Server;

/// <summary>
/// The last ranked entry of each board, as last seen, so that a player far below it costs no walk down the ranks.
/// </summary>
/// <remarks>
/// While a period runs its entries only improve or arrive (one leaves it only for the next period), so the true last
/// ranked entry only ever moves up: whoever is below a remembered one is below the true one too. Whoever is not is
/// counted exactly, which also renews it.
/// </remarks>
internal sealed class RankedCutoffs
{
    // One period a board, so that the days that have passed are not kept.
    private readonly ConcurrentDictionary<int, (int Period, long Cost, long Arrival)> _lastRanked = [];

    public bool IsBelow(Board board, int period, long cost, long arrival) =>
        _lastRanked.TryGetValue(board.Id, out var last) && last.Period == period
        && (cost, arrival).CompareTo((last.Cost, last.Arrival)) > 0;

    public void Remember(Board board, int period, long cost, long arrival) =>
        _lastRanked[board.Id] = (period, cost, arrival);
}
