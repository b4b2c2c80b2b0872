using Pombix.Server;

GameServer server;
try
{
    server = await GameServer.StartStandAloneAsync(args);
}
catch (Exception error)
{
    // What stops a start is the operator's to mend: a wrong option, a port in use, a damaged file.
    Console.Error.WriteLine(error.Message);
    return 1;
}

await using (server)
    await server.WaitForShutdownAsync();
return 0;
