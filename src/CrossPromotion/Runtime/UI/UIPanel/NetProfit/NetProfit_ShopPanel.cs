using System.Numerics;
using CrossPromotion.Archive;
using CrossPromotion.Network;
using CrossPromotion.UI;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Platform.Java;

namespace CrossPromotion;

/// <summary>
/// The points shop's list: goods loaded page by page in the language of the player's country,
/// the next page fetched when the list is scrolled near its end, all reloaded each time the shop
/// is shown. A reload makes every page load still under way stale, and stale pages are dropped.
/// </summary>
public sealed class NetProfit_ShopPanel : Behaviour
{
    private const string LogPrefix = "[NetProfit_ShopPanel] ";
    private const float LoadMoreAt = 0.05f;

    public ScrollRect? scrollRect;
    public Transform? shopRoot;
    public GameObject? productItemPrefab;
    public int pageSize = 9;
    public bool useCultureCode;

    [RuntimeOnly] private int _currentPage = 1;
    [RuntimeOnly] private bool _isLoading;
    [RuntimeOnly] private bool _hasMore = true;
    [RuntimeOnly] private string _language = ShopLanguage.DefaultRegion;
    [RuntimeOnly] private List<ProductInfo> _loadedProducts = [];
    [RuntimeOnly] private int _reloads;

    public IReadOnlyList<ProductInfo> loadedProducts => _loadedProducts;
    public bool isLoading => _isLoading;
    public bool hasMore => _hasMore;
    public string language => _language;

    protected override void Awake()
    {
        if (shopRoot == null) Debug.LogError(LogPrefix + "未绑定 shopRoot");
        if (scrollRect == null) Debug.LogError(LogPrefix + "未绑定 scrollRect");
        if (productItemPrefab == null) Debug.LogError(LogPrefix + "未绑定 productItemPrefab");
    }

    protected override void OnEnable()
    {
        if (scrollRect != null)
        {
            scrollRect.onValueChanged.RemoveListener(OnScrolled);
            scrollRect.onValueChanged.AddListener(OnScrolled);
        }
        _language = ShopLanguage.RequestLanguage(ReadRegion(), useCultureCode);
        _ = ReloadFirstPage();
    }

    protected override void OnDisable() => scrollRect?.onValueChanged.RemoveListener(OnScrolled);

    public async Task ReloadFirstPage()
    {
        _reloads++;
        _currentPage = 1;
        _isLoading = false;
        _hasMore = true;
        _loadedProducts.Clear();
        if (shopRoot != null)
            for (var i = shopRoot.childCount - 1; i >= 0; i--) Destroy(shopRoot.GetChild(i).gameObject);
        await LoadNextPage();
    }

    public async Task LoadNextPage()
    {
        if (_isLoading || !_hasMore) return;
        _isLoading = true;
        var reload = _reloads;
        List<ProductInfo>? page;
        try { page = await HttpHandler.Instance.GetProductList(_language, _currentPage, pageSize); }
        catch (Exception e)
        {
            Debug.LogError(LogPrefix + "拉取商品列表异常: " + e.Message);
            page = null;
        }
        // A reload while this page was on its way started the list afresh: this page belongs to the old one.
        if (reload != _reloads || !this.IsAlive()) return;
        try
        {
            if (page == null || page.Count == 0) _hasMore = false;
            else
            {
                _loadedProducts.AddRange(page);
                _currentPage++;
                _hasMore = page.Count >= pageSize;
                AddCells(page);
            }
        }
        catch (Exception e)
        {
            Debug.LogError(LogPrefix + "添加商品失败: " + e);
        }
        finally
        {
            _isLoading = false;
        }
    }

    private void AddCells(List<ProductInfo> page)
    {
        if (shopRoot == null || productItemPrefab == null) return;
        for (var i = 0; i < page.Count; i++)
        {
            var cell = Instantiate(productItemPrefab, shopRoot);
            var item = cell.GetComponent<ProductItem>() ?? cell.AddComponent<ProductItem>();
            item.Bind(page[i], null);
            item.SetIsFirstProduct(i == 0);
        }
    }

    private void OnScrolled(Vector2 position)
    {
        if (scrollRect == null || _isLoading || !_hasMore || scrollRect.verticalNormalizedPosition > LoadMoreAt) return;
        _ = LoadNextPage();
    }

    /// <summary>The archived nation, else the device's country, as a region code; a spelling that changed is archived.</summary>
    private static string ReadRegion()
    {
        var archive = ArchiveManager.Instance;
        var country = archive.UserNation;
        if (string.IsNullOrEmpty(country)) country = DeviceCountry();
        var code = ShopLanguage.NormalizeCountry(country);
        if (code != country)
        {
            archive.UserNation = code;
            archive.SaveArchiveData();
        }
        return string.IsNullOrEmpty(code) ? ShopLanguage.DefaultRegion : code;
    }

    private static string DeviceCountry()
    {
        try
        {
            using var locale = JavaBridge.FindClass("java.util.Locale");
            using var current = locale.CallStatic<JavaObject>("getDefault");
            var country = current.Call<string>("getCountry")?.ToUpperInvariant();
            return string.IsNullOrEmpty(country) ? ShopLanguage.DefaultRegion : country;
        }
        catch (Exception e)
        {
            Debug.LogWarning(LogPrefix + "获取安卓地区失败，使用默认US: " + e.Message);
            return ShopLanguage.DefaultRegion;
        }
    }
}
