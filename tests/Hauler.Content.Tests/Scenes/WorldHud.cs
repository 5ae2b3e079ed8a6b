using System.Globalization;
using Hauler.Content.Tests.Scheduling;
using Hauler.Content.World;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.UI;
using Hauler.Testing;

namespace Hauler.Content.Tests.Scenes;

/// <summary>
/// What the tests of the world's interface share: the real world opened at a story position with the saved state and
/// the adverts set up before it loads, numbers written in the invariant culture.
/// </summary>
[LongRunning]
public abstract class WorldHud : IDisposable
{
    private readonly CultureInfo culture = CultureInfo.CurrentCulture;

    protected WorldHud() => CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;

    /// <summary>The advert kit the last world was opened with.</summary>
    protected InstantAdsSdk Ads { get; private set; } = null!;

    public void Dispose()
    {
        CultureInfo.CurrentCulture = culture;
        GC.SuppressFinalize(this);
    }

    /// <summary>The world at a story position, with the saved state and the adverts set up before it loads.</summary>
    protected (GameFixture Host, UIWorld Ui) World(int level, float money = 0f, bool adverts = false)
    {
        var host = SceneHost.CreateWithInterfaceKeys();
        GameSaver.CLevel = level;
        GameSaver.PlayerMoney = money;
        Ads = InstantAdsSdk.Install(adverts);
        host.Load(WorldScene.Name);
        host.StepSeconds(2f);
        return (host, UIWorld.uiWorld!);
    }
}
