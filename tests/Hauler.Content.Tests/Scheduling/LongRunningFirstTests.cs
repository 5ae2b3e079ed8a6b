using Hauler.Content.Tests.Autopilot;
using Hauler.Content.Tests.Texts;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Hauler.Content.Tests.Scheduling;

public sealed class LongRunningFirstTests
{
    [Fact]
    public void The_long_running_classes_come_first_and_the_rest_keep_their_order()
    {
        var assembly = new TestAssembly(Reflector.Wrap(typeof(LongRunningFirst).Assembly));
        ITestCollection Of(Type type) => new TestCollection(assembly, null, "Test collection for " + type.FullName);
        var quick = Of(typeof(LongRunningFirstTests));
        var named = new TestCollection(assembly, null, "ProcessState");
        var story = Of(typeof(AutopilotStoryTests));
        var texts = Of(typeof(LocalizationTableTests));
        var restart = Of(typeof(AutopilotRestartTests));

        var ordered = new LongRunningFirst().OrderTestCollections([quick, named, story, texts, restart]);

        Assert.Equal([story, restart, quick, named, texts], ordered);
    }
}
