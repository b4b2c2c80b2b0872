namespace Pombix.Benchmarks;

/// <summary>One measurement that prints its own figures. Every implementation is found and offered by name.</summary>
internal interface IBenchmark
{
    /// <summary>The word that picks this benchmark on the command line.</summary>
    string Name { get; }

    Task RunAsync();
}
