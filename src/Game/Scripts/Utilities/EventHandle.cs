using Engine.Core;

/// <summary>
/// The static hub of the game's parameterless events: the runner's level start and the skin
/// choices. Subscribers add their handler when enabled and remove it when disabled; the skin
/// events carry nothing, their handlers read the current indices of <see cref="BuckData"/>.
/// </summary>
public sealed class EventHandle : Behaviour
{
    private static readonly WorldSlot<EventHandlers> _newLevel = new(static () => new EventHandlers());
    private static readonly WorldSlot<EventHandlers> _finishLevel = new(static () => new EventHandlers());
    private static readonly WorldSlot<EventHandlers> _buckSkin = new(static () => new EventHandlers());
    private static readonly WorldSlot<EventHandlers> _recipes = new(static () => new EventHandlers());
    private static readonly WorldSlot<EventHandlers> _hand = new(static () => new EventHandlers());

    public static event Action newLevelEvent
    {
        add => _newLevel.Value.Add(value);
        remove => _newLevel.Value.Remove(value);
    }

    public static event Action finishLevelEvent
    {
        add => _finishLevel.Value.Add(value);
        remove => _finishLevel.Value.Remove(value);
    }

    public static event Action updateBuckSkin
    {
        add => _buckSkin.Value.Add(value);
        remove => _buckSkin.Value.Remove(value);
    }

    public static event Action updateRecipes
    {
        add => _recipes.Value.Add(value);
        remove => _recipes.Value.Remove(value);
    }

    public static event Action updateHand
    {
        add => _hand.Value.Add(value);
        remove => _hand.Value.Remove(value);
    }

    public static void CallNewLevelEvent() => _newLevel.Value.Invoke();
    public static void CallFinishLevelEvent() => _finishLevel.Value.Invoke();
    public static void CallUpdateBuckSkinEvent() => _buckSkin.Value.Invoke();
    public static void CallUpdateRecipesEvent() => _recipes.Value.Invoke();
    public static void CallUpdateHandEvent() => _hand.Value.Invoke();
}
