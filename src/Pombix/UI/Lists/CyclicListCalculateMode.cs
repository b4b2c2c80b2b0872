namespace General;

/// <summary>How high the rows of a cyclic list are.</summary>
public enum CyclicListCalculateMode
{
    /// <summary>The rows that fit are spread evenly over the view.</summary>
    Adaptive,

    /// <summary>A row is as high as a cell.</summary>
    Sequential,
}
