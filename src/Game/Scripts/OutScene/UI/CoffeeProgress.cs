using System.Globalization;
using Engine.Core;
using Engine.UI;

/// <summary>The order-progress bar: orders served so far over the orders that reveal every decoration.</summary>
public sealed class CoffeeProgress : Behaviour
{
    public Image? fill;
    public Text? progress;
    public int progressMax = 30;

    protected override void Update()
    {
        if (OutGameSceneManager.instance is not { } shop) return;
        float served = shop.generalGameData.coffeeProgress;
        if (fill != null) fill.fillAmount = served / progressMax;
        if (progress != null) progress.text = string.Create(CultureInfo.InvariantCulture, $"{served}/{progressMax}");
    }
}
