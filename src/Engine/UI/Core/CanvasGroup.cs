using Engine.Core;

namespace Engine.UI;

/// <summary>Fades a subtree and decides whether it reacts to and blocks the pointer.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha = 1f;
    public bool interactable = true;

    /// <summary>False lets the pointer pass through this subtree to what lies under it.</summary>
    public bool blocksRaycasts = true;

    /// <summary>Ignore the groups above this one.</summary>
    public bool ignoreParentGroups;
}
