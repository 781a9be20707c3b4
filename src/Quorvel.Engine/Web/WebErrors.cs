/*
 * Picks the error text from exception types and the socket error code alone, so no exception
 * message reaches the result.
 */
using System.Net.Sockets;
using System.Security.Authentication;

namespace Quorvel.Engine;

/// <summary>Short error texts for transport faults; they never carry the address, which may hold tokens.</summary>
internal static class WebErrors
{
    public static string Describe(Exception ex)
    {
        // Walks from the outermost exception inwards, because HttpClient usually wraps the real
        // cause. An HttpRequestException around a SocketException with ConnectionRefused matches
        // nothing at first, then gives "Connection refused" on the second pass.
        for (var e = ex; e != null; e = e.InnerException)
        {
            switch (e)
            {
                case SocketException s:
                    return s.SocketErrorCode switch
                    {
                        SocketError.ConnectionRefused => "Connection refused",
                        SocketError.HostNotFound or SocketError.NoData or SocketError.TryAgain => "Host not found",
                        SocketError.NetworkUnreachable or SocketError.HostUnreachable => "Network unreachable",
                        SocketError.ConnectionReset or SocketError.ConnectionAborted => "Connection reset",
                        SocketError.TimedOut => "Connection timed out",
                        _ => $"Network error ({s.SocketErrorCode})",
                    };
                case AuthenticationException:
                    return "Secure connection failed";
                case HttpIOException:
                    return "Connection closed before the answer was complete";
            }
        }
        // Reached only when nothing in the chain matched, so the outermost type decides.
        // HttpIOException is also an IOException, but the loop has already answered it.
        return ex switch
        {
            HttpRequestException => "Network error",
            IOException => "Connection lost",
            FormatException or InvalidOperationException => "Invalid request",
            _ => "Request failed",
        };
    }
}
