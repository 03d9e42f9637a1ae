using Engine.Core;

/// <summary>
/// The static hub of the game's parameterless events: the runner's level start and the skin
/// choices. Subscribers add their handler when enabled and remove it when disabled; the skin
/// events carry nothing, their handlers read the current indices of <see cref="BuckData"/>.
/// </summary>
public sealed class EventHandle : Behaviour
{
    private static readonly WorldSlot<Action?> _newLevel = new();
    private static readonly WorldSlot<Action?> _finishLevel = new();
    private static readonly WorldSlot<Action?> _buckSkin = new();
    private static readonly WorldSlot<Action?> _recipes = new();
    private static readonly WorldSlot<Action?> _hand = new();

    public static event Action newLevelEvent
    {
        add => _newLevel.Value += value;
        remove => _newLevel.Value -= value;
    }

    public static event Action finishLevelEvent
    {
        add => _finishLevel.Value += value;
        remove => _finishLevel.Value -= value;
    }

    public static event Action updateBuckSkin
    {
        add => _buckSkin.Value += value;
        remove => _buckSkin.Value -= value;
    }

    public static event Action updateRecipes
    {
        add => _recipes.Value += value;
        remove => _recipes.Value -= value;
    }

    public static event Action updateHand
    {
        add => _hand.Value += value;
        remove => _hand.Value -= value;
    }

    public static void CallNewLevelEvent() => _newLevel.Value?.Invoke();
    public static void CallFinishLevelEvent() => _finishLevel.Value?.Invoke();
    public static void CallUpdateBuckSkinEvent() => _buckSkin.Value?.Invoke();
    public static void CallUpdateRecipesEvent() => _recipes.Value?.Invoke();
    public static void CallUpdateHandEvent() => _hand.Value?.Invoke();
}
