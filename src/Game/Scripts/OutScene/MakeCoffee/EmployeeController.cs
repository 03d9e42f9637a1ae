using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Navigation;
using Engine.Timing;

/// <summary>
/// The staff member: walks to the machine, takes what it can carry, walks to the counter and puts
/// the coffees down there one by one, then waits for the machine's next coffee.
/// </summary>
public sealed class EmployeeController : Behaviour
{
    private const float ArrivedWithin = 0.001f;
    private const float PlaceRate = 3f;

    /// <summary>Where it stands to take coffee from the machine.</summary>
    public Transform? takecoffee;
    /// <summary>Where it stands to put coffee on the counter.</summary>
    public Transform? givecoffee;
    /// <summary>Hold slots, one per coffee carried.</summary>
    public Transform[] handPos = [];
    public Transform? parentReference;
    public GameObject? coffeePrefab;
    public Changer? changer;
    public IngredientBox? ingredientBox;
    public CoffeeTable? coffeeTable;
    public Animator? anim;

    /// <summary>The navigation agent of the staff member that started last; every staff member steers this one.</summary>
    public static NavMeshAgent? agent
    {
        get => Agent.Value;
        set => Agent.Value = value;
    }

    private static readonly WorldSlot<NavMeshAgent?> Agent = new();

    public PlayerCondition playerCondition;
    public MakeCoffee makeCoffee;
    public List<GameObject> coffeehold = [];

    /// <summary>Carry capacity of every staff member; the coffee shop's start sets it from the upgrade level.</summary>
    public static int maxcoffeehold
    {
        get => MaxCoffeeHold.Value;
        set => MaxCoffeeHold.Value = value;
    }

    private static readonly WorldSlot<int> MaxCoffeeHold = new(() => 2);

    [RuntimeOnly] private readonly WaitForEndOfFrame _endOfFrame = new();

    /// <summary>Sets the registered agent's speed; before a staff member has registered one it does nothing.</summary>
    public static void setSpeed(float speed)
    {
        if (agent.IsAlive()) agent!.speed = speed;
    }

    protected override void Start()
    {
        anim = GetComponentInChildren<Animator>();
        agent = GetComponent<NavMeshAgent>();
        makeCoffee = MakeCoffee.idle;
    }

    protected override void Update()
    {
        PlayerConditionAnimation.Apply(anim, playerCondition);
        if (changer == null || !agent.IsAlive()) return;
        if (makeCoffee == MakeCoffee.idle && changer.coffeelist.Count > 0 && takecoffee != null)
        {
            playerCondition = PlayerCondition.walk;
            makeCoffee = MakeCoffee.gotake;
            agent!.SetDestination(takecoffee.position);
        }
        if (Arrived() && makeCoffee == MakeCoffee.gotake)
        {
            playerCondition = PlayerCondition.idel;
            makeCoffee = MakeCoffee.take;
        }
        if (makeCoffee == MakeCoffee.take)
        {
            makeCoffee = MakeCoffee.send;
            InvokeRepeating(nameof(employeeTakeCoffee), 0.3f, 0.5f);
        }
        if (Arrived() && makeCoffee == MakeCoffee.gosend)
        {
            playerCondition = PlayerCondition.idlehold;
            makeCoffee = MakeCoffee.onplace;
            StartCoroutine(PlaceCoffee());
        }
    }

    private static bool Arrived()
    {
        var next = agent!.nextPosition;
        var goal = agent.destination;
        return MathF.Abs(next.Z - goal.Z) <= ArrivedWithin && MathF.Abs(next.X - goal.X) <= ArrivedWithin;
    }

    /// <summary>One take tick at the machine, run by name while the staff member waits there.</summary>
    public void employeeTakeCoffee()
    {
        if (changer == null) return;
        if (changer.coffeelist.Count > 0)
        {
            if (coffeehold.Count < maxcoffeehold && coffeePrefab != null && coffeehold.Count < handPos.Length)
            {
                playerCondition = PlayerCondition.idlehold;
                var coffee = Instantiate(coffeePrefab, handPos[coffeehold.Count].position, handPos[coffeehold.Count].rotation);
                coffee.transform.SetParent(parentReference, true);
                coffeehold.Add(coffee);
                var taken = changer.coffeelist[^1];
                changer.coffeelist.RemoveAt(changer.coffeelist.Count - 1);
                Destroy(taken);
            }
            if (coffeehold.Count == maxcoffeehold)
            {
                CancelInvoke(nameof(employeeTakeCoffee));
                GoSend();
            }
            return;
        }
        if (ingredientBox != null && ingredientBox.boxlist.Count > 0) return;
        CancelInvoke(nameof(employeeTakeCoffee));
        GoSend();
    }

    private void GoSend()
    {
        playerCondition = PlayerCondition.walkhold;
        makeCoffee = MakeCoffee.gosend;
        if (givecoffee != null) agent?.SetDestination(givecoffee.position);
    }

    private IEnumerator PlaceCoffee()
    {
        if (coffeeTable == null || coffeehold.Count == 0)
        {
            makeCoffee = MakeCoffee.idle;
            yield break;
        }
        var coffee = coffeehold[^1];
        var slot = StackLayout.Position(coffeeTable.CoffeePos, coffeeTable.coffeelist.Count, CoffeeTable.CoffeeLayerHeight, CoffeeTable.CoffeeTopLayer);
        for (var d = 0f; d < 1f; d += Time.deltaTime * PlaceRate)
        {
            coffee.transform.position = Vector3.Lerp(coffee.transform.position, slot, Math.Clamp(d, 0f, 1f));
            yield return _endOfFrame;
        }
        coffeeTable.coffeelist.Add(coffee);
        coffee.transform.SetParent(coffeeTable.parentReference, true);
        coffeeTable.updateUI();
        coffeehold.RemoveAt(coffeehold.Count - 1);
        if (coffeehold.Count > 0) StartCoroutine(PlaceCoffee());
        else makeCoffee = MakeCoffee.idle;
    }
}
