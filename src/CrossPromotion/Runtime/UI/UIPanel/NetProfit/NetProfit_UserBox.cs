using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace CrossPromotion.UI;

/// <summary>
/// One box slot of the box-progress strip: its button, the "n/m" count with its stage icon, the
/// box picture, the light shown while it waits for adverts and the tick of a done box. Parts left
/// unset are found by the slot's authored names.
/// </summary>
public sealed class NetProfit_UserBox : Behaviour
{
    public Button? button;
    public Text? progressText;
    public GameObject? progressTextContainer;
    public Image? mainIcon;
    public GameObject? unlockLightBG;
    public GameObject? gotMark;
    public Image? progressIcon;

    /// <summary>Fills only the parts that are not set.</summary>
    public void AutoBindIfNeeded()
    {
        button ??= GetComponent<Button>();
        progressText ??= FirstTextAmongChildren();
        if (progressTextContainer == null && progressText != null) progressTextContainer = progressText.transform.parent?.gameObject;
        mainIcon ??= transform.Find("MainDisplay")?.gameObject.GetComponent<Image>();
        unlockLightBG ??= transform.Find("UnlockBG")?.gameObject;
        gotMark ??= transform.Find("UnlockedIcon")?.gameObject;
        progressIcon ??= FindProgressIcon();
    }

    /// <summary>A box that shows nothing yet: no clicks, no count, no tick, no light, its picture untinted.</summary>
    public void SetDefaultState()
    {
        if (button != null) button.interactable = false;
        if (progressText != null) progressText.text = "-/-";
        progressTextContainer?.SetActive(false);
        gotMark?.SetActive(false);
        unlockLightBG?.SetActive(false);
        if (mainIcon != null) mainIcon.color = Color.white;
    }

    private Text? FirstTextAmongChildren()
    {
        foreach (var text in GetComponentsInChildren<Text>(includeInactive: true))
            if (text.gameObject != gameObject) return text;
        return null;
    }

    private Image? FindProgressIcon()
    {
        var container = progressTextContainer?.transform;
        if (container == null) return null;
        if (container.Find("Icon")?.gameObject.GetComponent<Image>() is { } named) return named;
        for (var i = 0; i < container.childCount; i++)
        {
            var child = container.GetChild(i).gameObject;
            if (child.name.Contains("Icon", StringComparison.OrdinalIgnoreCase) && child.GetComponent<Image>() is { } image) return image;
        }
        return null;
    }
}
