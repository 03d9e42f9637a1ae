using System.Collections;
using Engine.UI;

/// <summary>The one-second fill of a floor station's ring while the avatar stands on it, and its unfill.</summary>
public static class FillRing
{
    public static IEnumerator Fill(Image? ring, Action whenFull)
    {
        for (var t = 0f; t < 1f; t += Engine.Timing.Time.deltaTime)
        {
            if (ring != null) ring.fillAmount = t;
            yield return null;
        }
        whenFull();
    }

    public static IEnumerator Unfill(Image? ring)
    {
        for (var t = 0f; t < 1f; t += Engine.Timing.Time.deltaTime)
        {
            if (ring != null) ring.fillAmount = 1f - t;
            yield return null;
        }
    }
}
