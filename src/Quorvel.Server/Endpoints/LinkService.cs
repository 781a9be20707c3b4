using Quorvel.Server.Http;
using Quorvel.Server.Pictures;

namespace Quorvel.Server.Endpoints;

/// <summary>"Others/ChangeLink.php" (opened in the browser by the rate box and by shares) and the game icon.</summary>
internal static class LinkService
{
    public static void Map(IEndpointRouteBuilder app)
    {
        app.MapMethods("/Others/ChangeLink.php", ["GET", "HEAD", "POST"], (HttpContext http, GameContext g) =>
        {
            // The target comes from the settings only: nothing in the request can send the browser elsewhere.
            var target = g.Options.StoreUrl;
            if (int.TryParse(http.Request.Query["index"].ToString(), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var i)
                && i >= 1 && i <= g.Options.Links.Count && !string.IsNullOrEmpty(g.Options.Links[i - 1]))
                target = g.Options.Links[i - 1];
            return Results.Redirect(target);
        });

        app.MapMethods("/icon.png", ["GET", "HEAD"], (HttpContext http) =>
        {
            http.Response.Headers.CacheControl = "public, max-age=86400";
            return Results.Bytes(Avatars.GameIcon(), "image/png");
        });
    }
}
