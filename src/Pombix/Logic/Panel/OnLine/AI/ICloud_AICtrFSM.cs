namespace Game;

/// <summary>What the computer player's states know of their dropper and board.</summary>
public interface ICloud_AICtrFSM : IGFSM
{
    Cloud cloud { get; set; }

    /// <summary>The left end of the drop range.</summary>
    Transform cloud_Left { get; set; }

    /// <summary>The right end of the drop range.</summary>
    Transform cloud_Right { get; set; }

    /// <summary>Where the pile's height ratio is 1.</summary>
    Transform cloud_Top { get; set; }

    /// <summary>Where the pile's height ratio is 0.</summary>
    Transform cloud_Buttom { get; set; }

    /// <summary>In milliseconds, before the thinking factor.</summary>
    int thinkingTimeMax { get; set; }

    /// <inheritdoc cref="thinkingTimeMax"/>
    int thinkingTimeMin { get; set; }

    /// <summary>The thinking factor by the pile's height ratio.</summary>
    Curve animationCurve { get; set; }

    /// <summary>Whether small pieces go to the left in this battle.</summary>
    bool smallPXTrendISLeft { get; set; }
}
