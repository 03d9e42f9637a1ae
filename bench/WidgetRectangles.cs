/*
 * Paints a plain rectangle for every draw item of every canvas, in list order, so later items
 * cover earlier ones; without a UI system it draws nothing.
 */
using Engine.Core;
using Engine.Desktop.Drawing;
using Engine.Desktop.Hosting;
using Engine.UI;
using Raylib_cs;

namespace Bench;

/// <summary>Draws each UI graphic of the screen canvases as a filled rectangle, over the 3D pass.</summary>
internal sealed class WidgetRectangles : DesktopBackend
{
    public override int Order => 200;

    public override void Draw(World world)
    {
        if (world.FindSystem<UiSystem>() is not { } ui) return;
        var height = Raylib.GetScreenHeight();
        for (var c = 0; c < ui.canvases.Count; c++)
        {
            var items = ui.canvases[c].drawItems;
            for (var i = 0; i < items.Count; i++)
            {
                var r = items[i].screenRect;
                var colour = items[i].graphic.drawColor;
                // Screen rectangles count y from the bottom, raylib from the top: in a 960 high
                // window, y = 100 with height 40 starts at 820.
                Raylib.DrawRectangleRec(new Rectangle(r.x, height - r.y - r.height, r.width, r.height),
                    ColorConversion.ToRaylib(colour.WithAlpha(colour.a * items[i].alpha)));
            }
        }
    }
}
