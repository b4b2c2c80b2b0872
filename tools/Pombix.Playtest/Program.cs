using System.Collections.Concurrent;
using System.Text;
using Pombix.Playtest;

CommandInterpreter started;
try
{
    started = new CommandInterpreter(PlaytestOptions.Parse(args));
}
catch (Exception error) when (error is FormatException or IOException)
{
    Console.Error.WriteLine(error.Message);
    return 2;
}

await using var interpreter = started;
var utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
using var answers = new StreamWriter(Console.OpenStandardOutput(), utf8) { AutoFlush = true };

// Whatever else is printed must not pass for an answer.
Console.SetOut(Console.Error);

// Read on a thread of its own, because in real time the game plays on between commands.
var lines = new BlockingCollection<string>(boundedCapacity: 64);
new Thread(ReadLines) { IsBackground = true }.Start();

while (!interpreter.HasQuit && !lines.IsCompleted)
{
    if (!lines.TryTake(out var line, interpreter.IsRealtime ? 0 : Timeout.Infinite))
        interpreter.Idle();
    else if (!string.IsNullOrWhiteSpace(line))
        answers.WriteLine(interpreter.Execute(line).ToJson());
}

return 0;

void ReadLines()
{
    using var commands = new StreamReader(Console.OpenStandardInput(), utf8);
    while (commands.ReadLine() is { } line)
        lines.Add(line);
    lines.CompleteAdding();
}
