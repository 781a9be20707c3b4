using Microsoft.Extensions.Primitives;

namespace Quorvel.Server.Http;

/// <summary>The service's answers: plain text exactly as the game parses it, and error answers that are
/// clearly errors (an HTTP error status and a text starting with "error: ").</summary>
internal static class Answers
{
    public const string TextType = "text/plain; charset=utf-8";

    public static IResult Text(string text) => Results.Text(text, TextType);

    public static IResult Json(string json) => Results.Text(json, "application/json; charset=utf-8");

    public static IResult Error(int status, string message) => Results.Text("error: " + message, TextType, statusCode: status);

    public static IResult BadInput(string message) => Error(StatusCodes.Status400BadRequest, message);

    public static IResult Unauthorized(string message) => new UnauthorizedText(message);

    public static IResult Forbidden(string message) => Error(StatusCodes.Status403Forbidden, message);

    public static IResult NotFound(string message) => Error(StatusCodes.Status404NotFound, message);

    public static IResult Conflict(string message) => Error(StatusCodes.Status409Conflict, message);

    public const string TooManyText = "error: too many requests, slow down";

    public static IResult TooMany() => Results.Text(TooManyText, TextType, statusCode: StatusCodes.Status429TooManyRequests);

    private sealed class UnauthorizedText(string message) : IResult
    {
        public Task ExecuteAsync(HttpContext http)
        {
            http.Response.Headers.WWWAuthenticate = "Bearer";
            return Error(StatusCodes.Status401Unauthorized, message).ExecuteAsync(http);
        }
    }
}

/// <summary>Reads the posted form with the limits set at start-up and gives single fields.</summary>
internal sealed class PostedForm
{
    private readonly IFormCollection _form;

    private PostedForm(IFormCollection form) => _form = form;

    public static async Task<(PostedForm? Form, IResult? Error)> ReadAsync(HttpRequest request)
    {
        if (!request.HasFormContentType)
            return (null, Answers.Error(StatusCodes.Status415UnsupportedMediaType, "expected a form post (application/x-www-form-urlencoded or multipart/form-data)"));
        try
        {
            var form = await request.ReadFormAsync(request.HttpContext.RequestAborted).ConfigureAwait(false);
            if (form.Files.Count > 0) return (null, Answers.BadInput("files are not accepted"));
            return (new PostedForm(form), null);
        }
        catch (BadHttpRequestException e) when (e.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            return (null, Answers.Error(StatusCodes.Status413PayloadTooLarge, "the request is too large"));
        }
        catch (InvalidDataException)
        {
            return (null, Answers.BadInput("the form is malformed or a field is too large"));
        }
        catch (BadHttpRequestException)
        {
            return (null, Answers.BadInput("the form is malformed"));
        }
        catch (IOException) when (!request.HttpContext.RequestAborted.IsCancellationRequested)
        {
            // Kestrel reports a broken chunked body, e.g. a chunk size beyond any length, this way.
            return (null, Answers.BadInput("the request body is malformed (bad chunk)"));
        }
    }

    /// <summary>The one value of a field; an error when it is missing or given more than once.</summary>
    public string? Get(string key, out string? error, bool optional = false)
    {
        error = null;
        if (!_form.TryGetValue(key, out StringValues values) || values.Count == 0)
        {
            if (!optional) error = $"{key} is missing";
            return null;
        }
        if (values.Count > 1) { error = $"{key} is given more than once"; return null; }
        return values[0] ?? "";
    }
}
