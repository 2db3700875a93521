/*
 * Sits in front of the network handler and answers addresses under its own scheme with portraits
 * drawn on the spot. AddressOf both makes the addresses and recognises them, so the two cannot
 * drift apart.
 */
using System.Net;

namespace Quorvel.StandIns;

/// <summary>Answers requests for profile pictures itself, and passes every other request on.</summary>
internal sealed class PictureHandler(HttpMessageHandler network) : DelegatingHandler(network)
{
    /// <summary>A scheme of its own, so that these requests can never reach a network.</summary>
    public const string GraphAddress = "stand-in://social/";

    public static string AddressOf(DemoAccount account, bool large) => GraphAddress + account.Id + (large
        ? QUORVEL_FACEBOOK_MANAGER.FACEBOOK_LARGE_PICTURE_URL_SUFFIX
        : QUORVEL_FACEBOOK_MANAGER.FACEBOOK_DEFAULT_PICTURE_URL_SUFFIX);

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
    {
        var address = request.RequestUri?.AbsoluteUri ?? "";
        if (!address.StartsWith(GraphAddress, StringComparison.Ordinal))
        {
            return base.SendAsync(request, cancellation);
        }

        // A query of any kind is taken to mean the large picture. The whole address is then
        // compared, so an unknown id or a different suffix ends in NotFound.
        var large = request.RequestUri?.Query != "";
        var account = DemoAccount.All.FirstOrDefault(account => AddressOf(account, large) == address);
        return Task.FromResult(account is null
            ? new HttpResponseMessage(HttpStatusCode.NotFound)
            : new HttpResponseMessage
            {
                Content = new ByteArrayContent(account.Portrait.ToPng(large ? Portrait.Large
                : Portrait.Small))
            });
    }
}
