using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>Shows one of the shop's tabs at a time and marks its button as the open one.</summary>
public sealed class ShopTabs : Behaviour
{
    public GameObject[] tabs = [];
    public Image[] buttons = [];
    public Text[] captions = [];
    public Color openFace = Color.white;
    public Color closedFace = Color.white;
    public Color openInk = Color.white;
    public Color closedInk = Color.black;

    public void Open(int index)
    {
        for (var i = 0; i < tabs.Length; i++)
        {
            var open = i == index;
            tabs[i].SetActive(open);
            buttons[i].color = open ? openFace : closedFace;
            captions[i].color = open ? openInk : closedInk;
        }
    }
}
