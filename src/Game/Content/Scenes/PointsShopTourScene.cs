using System.Collections;
using CrossPromotion;
using CrossPromotion.Core;
using CrossPromotion.UI;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Platform;
using CpUIManager = CrossPromotion.UI.UIManager;

namespace Game.Content.Scenes;

/// <summary>
/// For checking the points programme by eye: the game from its boot, and in the runner a script
/// that plays the player through the points programme: the floating entry, the current box's advert (shown by the game's ads layer), the
/// shop, a scroll to its second page, the profile form, and the redemption of a good from that page.
/// Each step is logged and leaves a marker object, so that --stop-at "points-shop N" takes a
/// screenshot of it.
/// </summary>
public static class PointsShopTourScene
{
    public const int BuildIndex = 121;
    public const string Name = "points-shop";

    /// <summary>The boot scene as the game starts with it (the ads layer included), and the script, kept into the runner.</summary>
    public static void Build(Scene scene)
    {
        BootSceneBuilder.Build(scene);
        var tour = new GameObject("Points Shop Tour");
        EngineObject.DontDestroyOnLoad(tour);
        tour.AddComponent<PointsShopTour>();
    }

    private sealed class PointsShopTour : Behaviour
    {
        private const float Pause = 2f;

        protected override void Start() => StartCoroutine(Tour());

        private IEnumerator Tour()
        {
            GameObject? entry = null;
            while (entry == null || !entry.activeInHierarchy)
            {
                entry = FindObjectOfType<CpUIManager>()?.listEntryIconButton;
                yield return null;
            }
            Step("the points centre opens");
            entry.GetComponent<Button>()!.onClick.Invoke();

            NetProfit_MainProgress? strip = null;
            while (strip?.currentInfo == null)
            {
                strip = FindObjectOfType<NetProfit_MainProgress>();
                yield return null;
            }
            yield return new WaitForSeconds(Pause);
            var box = strip.GetComponentsInChildren<NetProfit_UserBox>()[Math.Clamp(strip.currentInfo.openBoxTimes, 0, 4)];
            Step("the current box offers its advert");
            box.button!.onClick.Invoke();
            yield return new WaitForSeconds(Pause);

            var popup = FindObjectOfType<NetProfitMessagePanel>();
            var advert = popup?.okButton?.transform.Find("AdWatchButton")?.gameObject.GetComponent<Button>();
            if (popup == null || advert == null) yield break;
            Step("the advert is asked for");
            advert.onClick.Invoke();
            // The player waits out the advert's countdown and closes it.
            var overlay = PlatformServices.Current.Overlay;
            while (overlay.FullScreen is not { } shown || !shown.CanClose) yield return null;
            Step("the advert may be closed");
            yield return new WaitForSeconds(0.5f);
            overlay.FullScreen?.Close();
            yield return new WaitForSeconds(Pause);
            Step("the advert was watched and reported");
            yield return new WaitForSeconds(Pause);
            if (popup.IsAlive()) popup.CloseUIItem();

            var header = FindObjectOfType<HeaderController>();
            header?.gotoButton?.onClick.Invoke();
            var shop = FindObjectOfType<NetProfit_ShopPanel>();
            if (header == null || shop == null) yield break;
            while (shop.isLoading || shop.loadedProducts.Count == 0) yield return null;
            Step("the shop's first page");
            yield return new WaitForSeconds(Pause);
            yield return ScrollToSecondPage(shop);
            Step("the shop's second page");
            yield return new WaitForSeconds(Pause);

            var good = LastGood(shop);
            good.buyButton!.onClick.Invoke();
            yield return null;
            if (FindObjectOfType<NetProfit_ProfilePanel>() is { } form)
            {
                Step("the profile form, since the shop needs a receiver");
                yield return new WaitForSeconds(Pause);
                form.nameField!.text = "Ann Baker";
                form.phoneField!.text = "+6421555010";
                form.nationField!.text = "NZ";
                form.emailField!.text = "ann@example.com";
                form.SaveIfValid();
                yield return new WaitForSeconds(Pause);
                header.gotoButton!.onClick.Invoke();
                yield return ScrollToSecondPage(shop);
                yield return new WaitForSeconds(Pause);
                good = LastGood(shop);
                good.buyButton!.onClick.Invoke();
            }
            var name = good.data?.goodsName;
            Step($"confirming {name} ({good.data?.integralPrice} points, {good.data?.goodsStock} in stock) with {CrossPromotionCore.Instance.UserData?.integral} points");
            yield return new WaitForSeconds(Pause);
            var confirm = FindObjectOfType<NetProfitMessagePanel>();
            confirm?.okButton?.onClick.Invoke();
            while (confirm.IsAlive()) yield return null;
            Step($"redeemed: {CrossPromotionCore.Instance.UserData?.integral} points left");
            yield return new WaitForSeconds(Pause);

            // Through the profile and back, which loads the shop afresh with the stock the backend now has.
            FindObjectOfType<NetProfitMessagePanel>()?.CloseUIItem();
            header.gotoButton!.onClick.Invoke();
            yield return new WaitForSeconds(Pause);
            header.gotoButton!.onClick.Invoke();
            yield return ScrollToSecondPage(shop);
            Step($"the shop again: {name} has {(shop.loadedProducts is [.., var last] ? last.goodsStock : null)} in stock");
        }

        /// <summary>Waits for the first page, then scrolls to its end, which brings the second.</summary>
        private static IEnumerator ScrollToSecondPage(NetProfit_ShopPanel shop)
        {
            while (shop.isLoading || shop.loadedProducts.Count == 0) yield return null;
            // The cells are laid out in the frame after they arrive; only then is there an end to scroll to.
            yield return null;
            var firstPage = shop.loadedProducts.Count;
            shop.scrollRect!.verticalNormalizedPosition = 0;
            while (shop.loadedProducts.Count == firstPage && shop.hasMore) yield return null;
            yield return null;
            shop.scrollRect.verticalNormalizedPosition = 0;
        }

        private static ProductItem LastGood(NetProfit_ShopPanel shop) => shop.shopRoot!.gameObject.GetComponentsInChildren<ProductItem>()[^1];

        private int _steps;

        /// <summary>Logs the step and leaves an object named "points-shop N" for --stop-at to find.</summary>
        private void Step(string what)
        {
            _steps++;
            Debug.Log($"[points-shop] step {_steps}, frame {Time.frameCount}: {what}");
            DontDestroyOnLoad(new GameObject(Name + " " + _steps));
        }
    }
}
