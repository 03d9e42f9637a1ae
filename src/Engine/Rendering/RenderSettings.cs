namespace Engine.Rendering;

/// <summary>Scene-wide lighting and fog of the running world.</summary>
public static class RenderSettings
{
    private static RenderSettingsState State => RenderingSystem.Current.Settings;

    /// <summary>The light every lit surface gets, whatever its facing.</summary>
    public static Color ambientLight
    {
        get => State.ambientLight;
        set => State.ambientLight = value;
    }

    public static bool fog
    {
        get => State.fog;
        set => State.fog = value;
    }

    public static Color fogColor
    {
        get => State.fogColor;
        set => State.fogColor = value;
    }

    /// <summary>Distance from the camera where fog begins.</summary>
    public static float fogStartDistance
    {
        get => State.fogStartDistance;
        set => State.fogStartDistance = value;
    }

    /// <summary>Distance from the camera where fog hides everything.</summary>
    public static float fogEndDistance
    {
        get => State.fogEndDistance;
        set => State.fogEndDistance = value;
    }
}

/// <summary>The values behind <see cref="RenderSettings"/>, one set per world.</summary>
public sealed class RenderSettingsState
{
    public Color ambientLight = new(0.42f, 0.4f, 0.38f);
    public bool fog = true;
    public Color fogColor = Color.grey;
    public float fogStartDistance = 40f;
    public float fogEndDistance = 140f;
}
