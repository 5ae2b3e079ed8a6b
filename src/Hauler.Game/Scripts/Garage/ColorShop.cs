using System.Globalization;
using Hauler.Engine.Audio;
using Hauler.Engine.Core;
using Hauler.Engine.UI;
using Hauler.Game.Extensions.MyLocalization.Scripts;
using Hauler.Game.Scripts.Car;
using Hauler.Game.Scripts.Career;
using Hauler.Game.Scripts.Core;
using Hauler.Game.Scripts.Money;
using Hauler.Game.Scripts.UI;

namespace Hauler.Game.Scripts.Garage;

/// <summary>
/// The paint page: one button per paint colour with a selection mark, the chosen colour shown at once on the
/// truck's garage model, bought for a fixed price; leaving without buying puts the saved colour back.
/// </summary>
public sealed class ColorShop : Component
{
    public UiButton? btnUColor;

    /// <summary>The colour buttons; button <c>i</c> stands for colour number <c>i</c>, its selection mark is its second child.</summary>
    public List<SceneObject> btnColorList = [];
    private bool init;
    private int ccar;
    public SceneObject? panelNoM;
    private int ccolor;
    private CarColor? ccarColorScript;
    public UiLabel? btnUColorPrice;
    public AudioClip? buyA;

    /// <summary>The colour chosen on the panel.</summary>
    public int CColor => ccolor;

    /// <summary>Chooses colour <paramref name="a"/>: marks its button, paints the model and shows the price or state.</summary>
    public void SetColor(int a)
    {
        ccolor = a;
        foreach (var button in btnColorList)
        {
            Mark(button).SetActive(false);
        }

        Mark(btnColorList[a]).SetActive(true);
        ccarColorScript?.SetColor(a);
        if (a == GameSaver.GetCarColor(ccar))
        {
            SetBuyable(false, GameLocalization.GetCL(TextIds.InUse));
        }
        else
        {
            SetBuyable(true, MoneyText.Format(Settings.colorPrice));
        }
    }

    protected override void OnEnabled()
    {
        if (!init)
        {
            SetUp();
        }

        ccar = UpgradeShop.cCar;
        ccarColorScript = ModelPaint(ccar);
        SetColor(GameSaver.GetCarColor(ccar));
    }

    protected override void OnDisabled() => ccarColorScript?.SetColor(GameSaver.GetCarColor(ccar));

    // The colour buttons carry colour numbers as names too, so the model is told apart by its paint component.
    private static CarColor? ModelPaint(int truck)
    {
        var name = truck.ToString(CultureInfo.InvariantCulture);
        foreach (var paint in SceneObject.FindComponents<CarColor>())
        {
            if (paint.SceneObject.Name == name)
            {
                return paint;
            }
        }

        return null;
    }

    private static GarageSettings Settings => GarageSettings.garageSceneSettings
        ?? throw new InvalidOperationException("The paint shop needs the garage's GarageSettings.");

    private void SetUp()
    {
        var settings = Settings;
        for (var i = 0; i < btnColorList.Count; i++)
        {
            var button = btnColorList[i];
            if (button.GetComponent<UiImage>() is { } image)
            {
                image.Color = settings.upgrColorList[i].ToColor();
            }

            Mark(button).SetActive(false);
            button.Name = i.ToString(CultureInfo.InvariantCulture);
            button.GetComponent<UiButton>()?.AddClick(() => SetColor(int.Parse(button.Name, CultureInfo.InvariantCulture)));
        }

        btnUColor?.AddClick(() =>
        {
            ClickSound.Click();
            Buy();
        });
        init = true;
    }

    private void Buy()
    {
        var price = Settings.colorPrice;
        var (truck, colour) = (ccar, ccolor);
        if (!Wallet.Current.TryPay(price, () =>
        {
            GameSaver.SetCarColor(truck, colour);
            CareerStats.CountPaint(SceneObject.Runtime.Settings, colour);
        }))
        {
            if (panelNoM is not null)
            {
                PanelFader.ShowPanel(panelNoM);
            }

            return;
        }

        if (buyA is not null && GetComponent<AudioSource>() is { } source)
        {
            source.PlayOneShot(buyA);
        }

        SetBuyable(false, GameLocalization.GetCL(TextIds.InUse));
    }

    private void SetBuyable(bool buyable, string text)
    {
        if (btnUColor is not null)
        {
            btnUColor.Interactable = buyable;
        }

        if (btnUColorPrice is not null)
        {
            btnUColorPrice.Text = text;
        }
    }

    private static SceneObject Mark(SceneObject button) => button.Transform.GetChild(1).SceneObject;
}
