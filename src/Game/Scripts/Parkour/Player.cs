using Engine.Core;

/// <summary>The runner rig's parts, set when the rig is built, and the cups it carries.</summary>
public sealed class Player : Behaviour
{
    /// <summary>The hand model, which moves sideways inside the rig.</summary>
    public GameObject playeGameObject = null!;

    /// <summary>The parent of the carried cups.</summary>
    public GameObject playerStack = null!;

    /// <summary>The price tag above the hand.</summary>
    public GameObject playerPrice = null!;

    /// <summary>The camera rig; the finish moves it.</summary>
    public GameObject cameraPlayer = null!;

    /// <summary>The point the camera and the settle point follow.</summary>
    public GameObject defaultPoint = null!;

    public GameObject finishPoint = null!;
    public GameObject bonusPoint = null!;

    /// <summary>The carried cups, bottom cup first; room for a long stack is made with the rig, not while it grows.</summary>
    [RuntimeOnly] public List<Drink> stackList = new(64);

    protected override void Start() => playerStack.transform.ReserveChildren(stackList.Capacity);
}
