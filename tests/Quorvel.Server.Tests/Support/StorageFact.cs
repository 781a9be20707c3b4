using Quorvel.Bench.Service;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Quorvel.Server.Tests.Support;

/// <summary>Marks a test class that runs on PostgreSQL.</summary>
public interface IPostgresTests;

/// <summary>A fact that is reported as skipped, with the reason, when it belongs to a PostgreSQL test class and no
/// PostgreSQL binaries are installed. Under CI (CI=true) it is never skipped: there PostgreSQL must be present.</summary>
[XunitTestCaseDiscoverer("Quorvel.Server.Tests.Support.StorageFactDiscoverer", "Quorvel.Server.Tests")]
[AttributeUsage(AttributeTargets.Method)]
public sealed class StorageFactAttribute : FactAttribute;

public sealed class StorageFactDiscoverer(IMessageSink diagnostics) : IXunitTestCaseDiscoverer
{
    public IEnumerable<IXunitTestCase> Discover(ITestFrameworkDiscoveryOptions options, ITestMethod testMethod, IAttributeInfo factAttribute)
        => [new StorageTestCase(diagnostics, options.MethodDisplayOrDefault(), options.MethodDisplayOptionsOrDefault(), testMethod)];
}

public sealed class StorageTestCase : XunitTestCase
{
    [Obsolete("Called by the de-serializer; should only be called by deriving classes for de-serialization purposes")]
    public StorageTestCase() { }

    public StorageTestCase(IMessageSink diagnostics, TestMethodDisplay display, TestMethodDisplayOptions displayOptions, ITestMethod testMethod)
        : base(diagnostics, display, displayOptions, testMethod) { }

    protected override string GetSkipReason(IAttributeInfo factAttribute)
    {
        var type = TestMethod.TestClass.Class.ToRuntimeType();
        if (type is not null && typeof(IPostgresTests).IsAssignableFrom(type) && PostgresAvailability.SkipReason is { } reason) return reason;
        return base.GetSkipReason(factAttribute);
    }
}

public static class PostgresAvailability
{
    public static bool InCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    /// <summary>Why PostgreSQL tests are skipped here, or null when they run.</summary>
    public static string? SkipReason
        => PostgresScratchCluster.FindBinDir() is null && !InCi
            ? "PostgreSQL is not installed (no /usr/lib/postgresql/*/bin/initdb); apt-get install postgresql to run these tests"
            : null;
}
