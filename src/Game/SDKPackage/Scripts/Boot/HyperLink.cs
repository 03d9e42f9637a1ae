using Engine.Core;
using Engine.UI;
using Platform.Device;

/// <summary>Opens the link of the rich text under a click on its object (the privacy text's policy and terms).</summary>
public sealed class HyperLink : Behaviour, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData)
    {
        var link = GetComponent<Text>()?.GetLinkAt(eventData.position);
        if (link != null) UrlOpener.Open(link);
    }
}
