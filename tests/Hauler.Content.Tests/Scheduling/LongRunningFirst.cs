using Xunit.Abstractions;

[assembly: TestCollectionOrderer("Hauler.Content.Tests.Scheduling.LongRunningFirst", "Hauler.Content.Tests")]

namespace Hauler.Content.Tests.Scheduling;

/// <summary>
/// Hands the test classes to the parallel runner with the <see cref="LongRunningAttribute">long-running</see> ones
/// first and the rest in the order they came, so the longest drives start at once instead of queueing behind short
/// classes and finishing last.
/// </summary>
public sealed class LongRunningFirst : ITestCollectionOrderer
{
    /// <summary>How the runner names the collection it makes for a class of its own.</summary>
    private const string ClassCollection = "Test collection for ";

    /// <inheritdoc />
    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderBy(collection => IsLongRunning(collection) ? 0 : 1);

    private static bool IsLongRunning(ITestCollection collection) =>
        collection.DisplayName.StartsWith(ClassCollection, StringComparison.Ordinal)
        && typeof(LongRunningFirst).Assembly.GetType(collection.DisplayName[ClassCollection.Length..]) is { } type
        && type.IsDefined(typeof(LongRunningAttribute), inherit: true);
}
