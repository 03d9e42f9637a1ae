namespace CrossPromotion.UI;

/// <summary>A promoted-game list that refreshes itself on a countdown.</summary>
public interface ICrossPromotional
{
    void RefreshAppGameItem();
    void StartRefreshTimer(float duration);
    void StopRefreshTimer();
    void ResetRefreshTimer();
}
