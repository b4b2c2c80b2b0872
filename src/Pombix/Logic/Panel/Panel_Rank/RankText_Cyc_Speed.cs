namespace Game;

/// <summary>A row of a speed list: its time stands on a pill, beside a clock, in the colour of its place.</summary>
public sealed class RankText_Cyc_Speed : RankText_Cyc
{
    public Image? img_TxtScoreBg;
    public Image? img_Clock;

    public static new SceneObject Build() => Group<RankText_Cyc_Speed>(row => row.Parts(
        valueWidth: 316,
        Pill(Color.White).Sized(254, 68).Docked(Anchor.Right, -16).Bind(out row.img_TxtScoreBg),
        Icon("clock").Sized(56).Docked(Anchor.Right, -282).Bind(out row.img_Clock)
    )).Set<RankText>(row => (row.text_PlayerScore.Color, row.text_PlayerScore.FontSize) = (Color.White, 40));

    public override void SetColor(int rank)
    {
        if (rank <= 0)
            return;

        var color = rank switch
        {
            1 => color_Text_1,
            2 => color_Text_2,
            3 => color_Text_3,
            _ => int.IsOddInteger(rank) ? color_Text_odd : color_Text_even,
        };
        img_TxtScoreBg?.Color = color;
        img_Clock?.Color = color;
    }
}
