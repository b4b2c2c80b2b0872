using Pombix.Server;

try
{
    await using var server = await GameServer.StartStandAloneAsync(args);
    await server.WaitForShutdownAsync();
    return 0;
}
catch (ArgumentException error)
{
    Console.Error.WriteLine(error.Message);
    return 2;
}
