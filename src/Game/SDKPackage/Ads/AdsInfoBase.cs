using Engine.Core;
using Engine.Diagnostics;
using Engine.Resources;

namespace SDPackage;

/// <summary>Holds the loaded ad settings; the first read loads them.</summary>
public static class AdsInfoBase
{
    private sealed class Slot
    {
        public AdsInfoSetting? setting;
    }

    private static readonly WorldSlot<Slot> Loaded = new(() => new());

    /// <summary>The settings in use; null while the asset cannot be loaded, and the next read tries again.</summary>
    public static AdsInfoSetting? Setting
    {
        get
        {
            var slot = Loaded.Value;
            if (slot.setting == null) Init();
            return slot.setting;
        }
        set => Loaded.Value.setting = value;
    }

    public static void Init()
    {
        try
        {
            Loaded.Value.setting = Resources.Load<AdsInfoSetting>(AdsInfoSetting.ResourcePath);
        }
        catch (Exception e)
        {
            Debug.Log("Error Ads Setting" + e.Message);
        }
    }
}
