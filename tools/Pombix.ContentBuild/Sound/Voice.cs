namespace Pombix.ContentBuild.Sound;

/// <summary>An instrument made of sine partials, with the notes that it plays. Times are in seconds.</summary>
internal sealed class Voice
{
    /// <summary>Each partial's multiple of the note's pitch, and its strength.</summary>
    public IReadOnlyList<(double Ratio, double Strength)> Partials { get; set; } = [(1, 1)];

    public double Gain { get; set; } = 1;

    /// <summary>From -1, left, to 1, right.</summary>
    public double Pan { get; set; }

    public double Attack { get; set; } = 0.005;

    /// <summary>The time in which the fundamental falls to 1/e. Higher partials die sooner.</summary>
    public double Decay { get; set; } = 1;

    /// <summary>How long a note rings on after its written length.</summary>
    public double Release { get; set; } = 0.1;

    /// <summary>The semitones away from its pitch at which a note starts.</summary>
    public double Bend { get; set; }

    /// <summary>The time in which the bend falls to 1/e.</summary>
    public double Glide { get; set; } = 0.02;

    /// <summary>The share of the voice that is sent to the reverberation.</summary>
    public double Room { get; set; }

    public List<Note> Notes { get; } = [];
}
