/*
 * Holds the three texts of a leaderboard row and offers two ways to fill them. SetData and
 * SetDefault write ready-made strings, while SetDataOnline takes numbers and goes through the rank
 * and score properties, which also remember them. The labels are bound by Columns, so a row has to
 * be laid out before it is filled.
 */
namespace Game;

/// <summary>One row of a leaderboard: a place, a name and a value.</summary>
public partial class RankText : Component
{
    public const string default_Medal = "--";
    public const string default_PlayerName = "---------";
    public const string default_PlayerScore = "--";

    public Label text_Medal = null!;
    public Label text_PlayerName = null!;
    public Label text_PlayerScore = null!;

    private int _score;
    private int _rank;

    /// <summary>-1 stands for a score that is still to come.</summary>
    public int score
    {
        get => _score;
        set
        {
            _score = value;
            text_PlayerScore.Text = value == -1 ? "..." : value.Digits();
        }
    }

    public int rank
    {
        get => _rank;
        set
        {
            _rank = value;
            text_Medal.Text = value.Digits();
        }
    }

    /// <summary>
    /// Writes the labels alone: rank and score keep their earlier values. Null becomes an empty
    /// text, not the dashes of SetDefault.
    /// </summary>
    public void SetData(string? medal, string? name, string? score) =>
        (text_Medal.Text, text_PlayerName.Text, text_PlayerScore.Text) = (medal ?? "", name ?? "", score ?? "");

    public void SetDefault() => SetData(default_Medal, default_PlayerName, default_PlayerScore);

    public void SetDataOnline(int rank, string? name, int score)
    {
        text_PlayerName.Text = name ?? "";
        // The setters write the labels, so a score of -1 shows as "..." here too.
        this.rank = rank;
        this.score = score;
    }
}
