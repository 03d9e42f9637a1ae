using System.Numerics;
using Engine.Core;
using Engine.Tweening;

/// <summary>A decoration set's reveal, played when its object is switched on: each piece pops up in turn.</summary>
public sealed class DecorationReveal : Behaviour
{
    private const float PopSeconds = 0.45f;
    private const float PopStagger = 0.15f;

    public GameObject[] pieces = [];

    protected override void OnEnable()
    {
        for (var i = 0; i < pieces.Length; i++)
        {
            var piece = pieces[i].transform;
            var size = piece.localScale;
            piece.localScale = Vector3.Zero;
            pieces[i].SetActive(true);
            piece.ScaleTo(size, PopSeconds, Ease.OutBack).SetDelay(i * PopStagger);
        }
    }
}
