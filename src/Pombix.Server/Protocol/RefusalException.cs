namespace Pombix.Server;

/// <summary>Ends a request with a client-error status. The message is sent and logged, so it quotes no input.</summary>
internal sealed class RefusalException(int status, string reason) : Exception(reason)
{
    public int Status => status;

    public static RefusalException Malformed(string reason) => new(StatusCodes.Status400BadRequest, reason);

    public static RefusalException Forbidden(string reason) => new(StatusCodes.Status403Forbidden, reason);
}
