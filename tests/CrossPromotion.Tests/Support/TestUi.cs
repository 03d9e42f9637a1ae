using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace CrossPromotion.Tests.Support;

/// <summary>Bare widgets for the animation and panel tests.</summary>
internal static class TestUi
{
    /// <summary>A screen canvas, 1080 x 1920 on the headless screen once a frame has laid it out.</summary>
    public static RectTransform Canvas(ModuleFixture module)
    {
        var canvas = GameObject.Create<RectTransform>("Canvas");
        canvas.AddComponent<Canvas>();
        module.Host.Step();
        return (RectTransform)canvas.transform;
    }

    public static GameObject Element(RectTransform parent, string name, bool image = false, Vector2 place = default, Vector3? scale = null)
    {
        var element = GameObject.Create<RectTransform>(name);
        var rect = (RectTransform)element.transform;
        rect.SetParent(parent, false);
        rect.sizeDelta = new Vector2(200, 100);
        rect.anchoredPosition = place;
        if (scale is { } s) rect.localScale = s;
        if (image) element.AddComponent<Image>();
        return element;
    }

    /// <summary>Punches and shakes land back on their value up to float rounding.</summary>
    public static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>A panel root whose first child holds the header (with its title) and the three layouts, the main one showing.</summary>
    public static GameObject PointsCentre(ModuleFixture module, bool withTitle = true, bool withInfo = true)
    {
        var root = Element(Canvas(module), "Panel");
        var frame = (RectTransform)Element((RectTransform)root.transform, "Frame").transform;
        var header = (RectTransform)Element(frame, "Header").transform;
        if (withTitle) Element(header, "HeaderText").AddComponent<Text>();
        Element(frame, "MainLayout");
        Element(frame, "ShopLayout").SetActive(false);
        if (withInfo) Element(frame, "InfoLayout").SetActive(false);
        return root;
    }
}
