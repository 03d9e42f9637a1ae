using Engine.Core;
using Engine.UI;

/// <summary>
/// The native banner view: title, picture and a download button. It takes its advert and click
/// actions as mail-bus letters, lives across scene loads with its parent and stays hidden until the
/// banner manager shows it.
/// </summary>
public sealed class DroxNativeAds : Behaviour
{
    /// <summary>Find "Title", "Content" and the own button by name, and hook the click.</summary>
    public bool autoInit;

    public Text? title;
    public Button? download;
    public Image? content;

    /// <summary>Click actions added through the bus; all run on a click.</summary>
    public List<Action> downloadCallback = [];

    /// <summary>The click action of the advert on show.</summary>
    public Action? downloadSingleCallback;

    /// <summary>Hidden on request: a show must not reveal it.</summary>
    public bool unableShow;

    protected override void Awake()
    {
        Init();
        DontDestroyOnLoad(gameObject);
        gameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        SimpleMail<string, Sprite?, Action?>.Instance.Remove(MailId.NativeAdsLoad);
        SimpleMail<Action?>.Instance.Remove(MailId.AddClickAction);
    }

    public void Init()
    {
        if (autoInit)
        {
            title = transform.Find("Title")?.GetComponent<Text>();
            download = GetComponent<Button>();
            content = transform.Find("Content")?.GetComponent<Image>();
            download?.onClick.AddListener(OnClick);
        }
        SimpleMail<string, Sprite?, Action?>.Instance.Register(MailId.NativeAdsLoad, LoadData);
        SimpleMail<Action?>.Instance.Register(MailId.AddClickAction, AddDownloadCallback);
        SimpleMail.Instance.Register(MailId.HideBanner, HideBanner);
        SimpleMail.Instance.Register(MailId.ResumeBanner, ResumeBanner);
    }

    /// <summary>Shows an advert: its title, its picture fitted to the picture area's height, and its click action.</summary>
    public void LoadData(string text, Sprite? image, Action? callback)
    {
        if (title != null) title.text = text;
        if (content != null)
        {
            var rect = content.rectTransform;
            var h = rect.rect.height;
            if (image != null && image.texture.height > 0)
            {
                DroxAds.AdPicture.Resize(rect, new System.Numerics.Vector2(h * image.texture.width / image.texture.height, h));
            }
            content.sprite = image;
        }
        downloadSingleCallback = callback;
    }

    public void AddDownloadCallback(Action? action)
    {
        if (action != null) downloadCallback.Add(action);
    }

    public void HideBanner()
    {
        unableShow = true;
        gameObject.SetActive(false);
    }

    public void ResumeBanner()
    {
        unableShow = false;
        gameObject.SetActive(true);
    }

    private void OnClick()
    {
        foreach (var action in downloadCallback) action();
        downloadSingleCallback?.Invoke();
    }
}
