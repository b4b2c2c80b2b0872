namespace GameRank;

/// <summary>One leaderboard page: a title, and a player and a value for each row, first place first.</summary>
public sealed class RankData(string name, List<string> scores, List<UserCommonRankData> data)
{
    public string name = name;
    public List<string> scores = scores;
    public List<UserCommonRankData> data = data;

    public RankData() : this("", [], []) { }

    /// <summary>A page of one player's own scores.</summary>
    public RankData(string name, List<string> scores, string? userName, string userID)
        : this(name, scores, [.. scores.Select(_ => new UserCommonRankData { UserID = userID, Username = userName })])
    {
    }

    public RankData(string name, List<OneUserScoreData_Daily>? entries) : this(name, [], []) =>
        Add(entries, entry => entry.Day_Score);

    public RankData(string name, List<OneUserSpeedData_Daily>? entries) : this(name, [], []) =>
        Add(entries, entry => entry.Day_Speed);

    public RankData(string name, List<OneUserScoreData_Month>? entries) : this(name, [], []) =>
        Add(entries, entry => entry.Month_Score);

    public RankData(string name, List<OneUserSpeedData_Month>? entries) : this(name, [], []) =>
        Add(entries, entry => entry.Mon_Speed);

    public RankData(string name, List<OneUserScoreData_HistoryBest>? entries) : this(name, [], []) =>
        Add(entries, entry => entry.History_Score);

    public RankData(string name, List<OneUserSpeedData_HistoryBest>? entries) : this(name, [], []) =>
        Add(entries, entry => entry.His_Speed);

    public RankData(string name, List<OneUserIntegralData>? entries) : this(name, [], []) =>
        Add(entries, entry => entry.Integral);

    /// <summary>The number of rows. A personal page shares the saved list, which may since have grown.</summary>
    public int Count => Math.Min(scores.Count, data.Count);

    private void Add<T>(List<T>? entries, Func<T, string?> value) where T : UserCommonRankData
    {
        // A null entry keeps its row, empty, so that every later row keeps its place.
        foreach (var entry in entries ?? [])
        {
            scores.Add(entry is null ? "" : value(entry) ?? "");
            data.Add(entry ?? new UserCommonRankData());
        }
    }
}
