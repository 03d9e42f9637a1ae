using Engine.Core;

namespace CrossPromotion.UI;

/// <summary>Base of every module panel: it knows its name and closes itself through the panel manager's list.</summary>
public abstract class UIItem : Behaviour
{
    public UIPanelName panelName;

    /// <summary>Takes the panel off the open-panel list and destroys it.</summary>
    public virtual void CloseUIItem()
    {
        UIManager.Instance.PanelCloseToRemoveInList(gameObject);
        Destroy(gameObject);
    }
}
