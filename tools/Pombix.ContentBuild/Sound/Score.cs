namespace Pombix.ContentBuild.Sound;

/// <summary>A parsed score: its voices with their notes, and how the mix is finished.</summary>
/// <param name="Voices">The instruments, in the order of their declaration.</param>
/// <param name="Peak">The level of the loudest sample, in decibels below full scale.</param>
/// <param name="LoopSeconds">The length of one round of a loop; null for a sound that is played once.</param>
internal sealed record Score(IReadOnlyList<Voice> Voices, double Peak, double? LoopSeconds);
