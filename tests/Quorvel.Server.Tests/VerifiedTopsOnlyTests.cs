/*
 * Runs the inherited scenario with the verified-only setting switched on.
 */
namespace Quorvel.Server.Tests;

public sealed class VerifiedTopsOnlyTests : VerifiedTopsTests
{
    protected override bool verifiedOnly => true;
}
