namespace Pombix.Server;

/// <summary>Reads a section of bounds from the configuration, with the defaults for whatever it leaves out.</summary>
internal static class ConfigurationBounds
{
    public static T Bounds<T>(this IConfiguration configuration, string section)
        where T : new() => configuration.GetSection(section).Get<T>() ?? new T();
}
