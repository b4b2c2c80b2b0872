namespace Pombix.ContentBuild.Sound;

/// <summary>One key held down for a while. Times are in seconds, the pitch in hertz.</summary>
internal readonly record struct Note(double Start, double Length, double Pitch);
