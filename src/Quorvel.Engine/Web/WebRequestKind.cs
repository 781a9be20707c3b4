/*
 * Selects the HTTP method and whether the body must decode as a picture.
 */
namespace Quorvel.Engine;

internal enum WebRequestKind
{
    Get,
    Post,
    Picture,
}
