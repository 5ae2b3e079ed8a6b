/*
 * Checks the order in which the runner receives the test classes. The test builds collections
 * through xunit's own per-class factory, passes five of them to LongRunningFirst and compares the
 * whole resulting sequence.
 */
using Hauler.Content.Tests.Autopilot;
using Hauler.Content.Tests.Scenes;
using Hauler.Content.Tests.Texts;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Hauler.Content.Tests.Scheduling;

public sealed class LongRunningFirstTests
{
    [Fact]
    public void The_long_running_classes_come_first_and_the_rest_keep_their_order()
    {
        // The collections as the runner itself makes them, one a class unless the class names a shared one.
        var assembly = new TestAssembly(Reflector.Wrap(typeof(LongRunningFirst).Assembly));
        var collections = new CollectionPerClassTestCollectionFactory(assembly, new NullMessageSink());
        ITestCollection Of(Type type) => collections.Get(Reflector.Wrap(type));
        var quick = Of(typeof(LongRunningFirstTests));
        var serial = Of(typeof(MainMenuFlowTests));
        var story = Of(typeof(AutopilotStoryTests));
        var texts = Of(typeof(LocalizationTableTests));
        var hud = Of(typeof(WorldHudTests));

        var ordered = new LongRunningFirst().OrderTestCollections([quick, serial, story, texts, hud]);

        // This class names a shared collection, so its display name lacks the per-class prefix. It
        // cannot be traced back to a type and therefore sorts with the rest, between quick and
        // texts.
        Assert.Equal("ProcessState", serial.DisplayName);
        Assert.Equal([story, hud, quick, serial, texts], ordered);
    }
}
