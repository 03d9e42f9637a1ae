using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Navigation;

/// <summary>One customer seat of a table: a customer walks in from the door, sits, drinks and walks out again.</summary>
public sealed class AIController : Behaviour
{
    private const int Looks = 8;
    private const float SeatedWithin = 0.1f;
    private const float AtDoorWithin = 0.5f;

    public NavMeshAgent? agent;
    /// <summary>What the seated customer faces.</summary>
    public Transform? desk;
    /// <summary>Where the customer sits.</summary>
    public Transform? chair;
    /// <summary>The seat's own position before its first frame; customers come from and go back to it.</summary>
    public Vector3 doorPos;
    /// <summary>The customer looks; one is shown at a time.</summary>
    public GameObject[] customer = [];
    /// <summary>The cup shown while drinking.</summary>
    public GameObject? coffee;
    public Animator? anim;
    /// <summary>Seated and waiting to be served.</summary>
    public bool order;
    /// <summary>No walk to the chair in progress.</summary>
    public bool reachPos;
    public bool leave;
    public int index;
    public CustomerStats customerStats;

    protected override void Start()
    {
        agent = GetComponent<NavMeshAgent>();
        anim = GetComponentInChildren<Animator>();
        order = false;
        reachPos = true;
        doorPos = transform.position;
    }

    protected override void Update()
    {
        if (anim != null)
        {
            anim.SetBool("Idle", customerStats == CustomerStats.idel);
            anim.SetBool("Walk", customerStats == CustomerStats.move);
            anim.SetBool("Sit", customerStats == CustomerStats.sit);
            anim.SetBool("Drink", customerStats == CustomerStats.drink);
        }
        if (agent == null) return;
        var distance = Vector3.Distance(agent.destination, transform.position);
        if (!reachPos && distance <= SeatedWithin)
        {
            reachPos = true;
            customerStats = CustomerStats.sit;
            if (desk != null) transform.LookAt(new Vector3(desk.position.X, transform.position.Y, desk.position.Z));
            order = true;
        }
        if (leave && distance <= AtDoorWithin)
        {
            leave = false;
            Look()?.SetActive(false);
        }
    }

    public void customerCome()
    {
        index = GameRandom.Range(0, Looks);
        Look()?.SetActive(true);
        transform.position = doorPos;
        customerStats = CustomerStats.move;
        reachPos = false;
        if (chair != null) agent?.SetDestination(chair.position);
    }

    public void customerLeave()
    {
        coffee?.SetActive(false);
        Debug.LogError("move?");
        customerStats = CustomerStats.move;
        agent?.SetDestination(doorPos);
        leave = true;
        order = false;
    }

    public void startDrink()
    {
        customerStats = CustomerStats.drink;
        coffee?.SetActive(true);
    }

    private GameObject? Look() => index < customer.Length ? customer[index] : null;
}
