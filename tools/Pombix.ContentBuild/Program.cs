/*
 * Builds one content file per run, chosen by the first argument: a table from two sheets or a
 * sound from a score; the exit code is 0 once written, 1 for bad content or failed I/O, 2 for
 * wrong arguments.
 */
using Pombix.ContentBuild;
using Pombix.ContentBuild.Sound;

try
{
    switch (args)
    {
        case ["table", var translations, var levels, var output]:
            Write(output, TableWriter.Write(Sheet.Read(translations), Sheet.Read(levels)));
            return 0;
        case ["sound", var score, var output]:
            Write(output, ScoreCompiler.Compile(File.ReadAllText(score)));
            return 0;
        default:
            Console.Error.WriteLine("Usage: table TRANSLATIONS LEVELS OUTPUT | sound SCORE OUTPUT");
            return 2;
    }
}
catch (Exception e) when (e is InvalidDataException or IOException)
{
    // In this form the build shows the line as an error of its own.
    Console.Error.WriteLine($"content : error : {e.Message}");
    return 1;
}

static void Write(string path, byte[] bytes)
{
    // The path is made absolute first, since a bare file name has no directory part to create.
    Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
    File.WriteAllBytes(path, bytes);
}
