namespace Game;

/// <summary>The arithmetic of scoring.</summary>
public static class GameFormulaManager
{
    /// <summary>The score for merging two pieces of a level.</summary>
    public static int CalculatorPXScore(int level) => Utils.SumArithmeticSeries(level);
}
