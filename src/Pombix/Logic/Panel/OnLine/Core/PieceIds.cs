namespace Game;

/// <summary>The texts of pieces' ids, kept: every message and look-up of a battle names its pieces by them.</summary>
internal static class PieceIds
{
    /// <summary>More ids than a battle hands out, made at its start. A faulty peer's larger ids are not kept.</summary>
    private const int Kept = 2048;

    private static readonly List<string> Texts = [];

    public static void MakeAhead()
    {
        while (Texts.Count < Kept)
            Texts.Add(Texts.Count.Digits());
    }

    public static string Of(int id)
    {
        if (id is < 0 or >= Kept)
            return id.Digits();

        while (Texts.Count <= id)
            Texts.Add(Texts.Count.Digits());
        return Texts[id];
    }
}
