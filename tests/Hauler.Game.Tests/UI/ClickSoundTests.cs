/*
 * Checks that clicks share one sound holder, built from its template on the first click, which
 * outlives a scene change, while the sound sources under it disappear once played.
 */
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Game.Scripts.UI;
using Hauler.Testing;

namespace Hauler.Game.Tests.UI;

public sealed class ClickSoundTests
{
    [Fact]
    public void The_first_click_makes_one_lasting_instance_and_each_click_plays_on_a_source_that_goes_when_done()
    {
        var host = GameFixture.Create();
        var templateCopies = 0;
        var clip = ClipSynth.Tone("click", 1000f, 0.05f);
        host.Runtime.Resources.Register(new Template(ClickSound.TemplateName, () =>
        {
            // Counts how often the template is built; two clicks must leave it at 1.
            templateCopies++;
            var root = new SceneObject("click");
            root.AddComponent<ClickSound>(c => c.clickAudioClip = clip);
            return root;
        }));
        host.Register("other", () => _ = new SceneObject("other scene"));

        ClickSound.Click();
        ClickSound.Click();
        var holder = ClickSound.clickSound!.SceneObject;
        var sources = new List<AudioSource>();
        holder.GetComponentsInChildren(sources);

        Assert.True(ClickSound.init);
        Assert.Equal(1, templateCopies);
        Assert.Equal(2, sources.Count);
        Assert.All(sources, s => Assert.True(s.IsPlaying));

        host.Load("other");
        // Well past the clip's 0.05 s, so both sources have finished and must be gone, while the
        // holder remains.
        host.StepSeconds(0.3f);
        sources.Clear();
        holder.GetComponentsInChildren(sources);
        Assert.False(holder.IsDestroyed);
        Assert.Empty(sources);
    }
}
