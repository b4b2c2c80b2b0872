using System.ComponentModel;
using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Pombix.Host;

/// <summary>The file by which a Linux desktop lists the game and hands it the links of its scheme.</summary>
public static partial class DesktopEntry
{
    /// <summary>Points the user's entry at the running program. The game runs on whether or not this works.</summary>
    public static void Register()
    {
        if (!OperatingSystem.IsLinux() || Environment.ProcessPath is not { } program)
            return;

        var folder = Path.Combine(Path.GetDirectoryName(Profile.DefaultFolder)!, "applications");
        var path = Path.Combine(folder, "pombix.desktop");
        var text = Describe(
            Path.GetFileName(program) == "dotnet" ? [program, Environment.GetCommandLineArgs()[0]] : [program],
            icon: Path.Combine(AppContext.BaseDirectory, "content", "Art", "icon.svg"));
        try
        {
            if (File.Exists(path) && File.ReadAllText(path) == text)
                return;

            Directory.CreateDirectory(folder);
            File.WriteAllText(path, text);
            Process.Start("update-desktop-database", ["--quiet", folder]).Dispose();
        }
        catch (Win32Exception)
        {
            // A desktop without that tool reads the entries themselves.
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Links will not open the game: {error.Message}");
        }
    }

    internal static string Describe(IEnumerable<string> command, string icon) => $"""
        [Desktop Entry]
        Type=Application
        Name=Pombix
        Comment=A physics merge puzzle
        Exec={Escape(string.Join(' ', command.Select(Quote)))} %u
        Icon={Escape(icon)}
        Terminal=false
        Categories=Game;LogicGame;
        MimeType=x-scheme-handler/{ServerLinks.Scheme};

        """;

    // Only where it is needed, since some openers take the quotes for part of the name.
    private static string Quote(string argument) => PlainArgument().IsMatch(argument)
        ? argument
        : $"\"{ReservedInQuotes().Replace(argument, @"\$0").Replace("%", "%%")}\"";

    private static string Escape(string value) => value.Replace(@"\", @"\\").Replace("\n", @"\n");

    [GeneratedRegex(@"\A[\w/.+-]+\z")]
    private static partial Regex PlainArgument();

    [GeneratedRegex("""["`$\\]""")]
    private static partial Regex ReservedInQuotes();
}
