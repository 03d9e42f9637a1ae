namespace Engine.Rendering;

/// <summary>The size in pixels of what the game is drawn into. Screen points have their origin at the bottom left.</summary>
public static class Screen
{
    public static int width => RenderingSystem.Current.ScreenWidth;
    public static int height => RenderingSystem.Current.ScreenHeight;
}
