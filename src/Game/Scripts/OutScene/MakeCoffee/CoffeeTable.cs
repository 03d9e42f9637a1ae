using System.Globalization;
using Engine.Core;
using Engine.Rendering;

/// <summary>The counter between the staff and the avatar: the staff put coffee down here, the avatar takes it from the end.</summary>
public sealed class CoffeeTable : Behaviour
{
    public const float CoffeeLayerHeight = 2.4f;
    public const int CoffeeTopLayer = 7;

    /// <summary>The four base slots.</summary>
    public Transform[] CoffeePos = [];
    public List<GameObject> coffeelist = [];
    public Transform? parentReference;
    /// <summary>The count on the counter.</summary>
    public WorldText? number;

    protected override void Start()
    {
        if (number != null) number.text = "0";
    }

    public void updateUI()
    {
        if (number != null) number.text = coffeelist.Count.ToString(CultureInfo.InvariantCulture);
    }
}
