using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace CrossPromotion.UI;

/// <summary>A sideways list panel: its cells are drawn smaller than authored to fit the strip.</summary>
public abstract class HorizontalListPanel : BaseShowPanel
{
    public Button? closeButton;

    /// <summary>The scale of every cell once the list is built.</summary>
    protected abstract float CellScale { get; }

    protected override void Start()
    {
        base.Start();
        refreshButton?.onClick.AddListener(ManualRefresh);
        closeButton?.onClick.AddListener(CloseUIItem);
    }

    public override async Task GenerateAppGameItem()
    {
        await base.GenerateAppGameItem();
        foreach (var cell in AppGameItems)
            if (cell.IsAlive()) cell.transform.localScale = new Vector3(CellScale);
    }
}
