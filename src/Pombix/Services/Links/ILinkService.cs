namespace Game;

/// <summary>The service that shortens referral links.</summary>
public interface ILinkService
{
    /// <summary>Gives a link with an unguessable path that leads where the long one does.</summary>
    Task<Uri> ShortenAsync(Uri longLink);
}
