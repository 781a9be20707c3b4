/*
 * Reruns the inherited tops tests with verifiedOnly switched off.
 */
namespace Quorvel.Server.Tests;

public sealed class AllPostedTopsTests : VerifiedTopsTests
{
    protected override bool verifiedOnly => false;
}
