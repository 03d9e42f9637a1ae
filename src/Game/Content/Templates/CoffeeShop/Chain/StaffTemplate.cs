/*
 * Builds a staff member from a navigation agent, an animated rig and an EmployeeController with
 * its hold slots. The controller is only partly wired here: CoffeeChainContent.Place gives the
 * spawned copy its machine, box stack, counter and stand points, since those belong to the scene.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation;
using Engine.Resources;
using Game.Content.Templates.Runner;

namespace Game.Content.Templates.CoffeeShop.Chain;

/// <summary>The staff member in its apron, with five hold slots stacked in front of its chest.</summary>
internal static class StaffTemplate
{
    public const int HoldSlots = 5;

    public static GameObject Build()
    {
        var staff = new GameObject("Staff");
        var agent = staff.AddComponent<NavMeshAgent>();
        agent.speed = 7f;
        agent.angularSpeed = 720f;
        ChainModels.Person("Rig", staff, ChainPalette.Apron, ChainAnimations.Staff);
        var employee = staff.AddComponent<EmployeeController>();
        employee.coffeePrefab = Resources.Load<GameObject>(CoffeeChainContent.Coffee);
        var hands = Parts.Node("Hands", staff, new Vector3(0f, 3f, 1.6f));
        employee.parentReference = hands.transform;
        employee.handPos = new Transform[HoldSlots];
        // Slots rise by one cup layer each, starting at the hands' own height for i = 0.
        for (var i = 0; i < HoldSlots; i++)
            employee.handPos[i] = Parts.Node($"Hold Slot {i + 1}", hands, new Vector3(0f, i * CoffeeTable.CoffeeLayerHeight, 0f)).transform;
        return staff;
    }
}
