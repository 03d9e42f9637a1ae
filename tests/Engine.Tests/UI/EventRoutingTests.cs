using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI;

public sealed class EventRoutingTests
{
    /// <summary>Stands in for a camera ray into the scene: hits its object everywhere.</summary>
    private sealed class WholeScreenWorld(GameObject target) : IPointerRaycaster
    {
        public bool Raycast(Vector2 screenPosition, out GameObject? hit)
        {
            hit = target;
            return true;
        }
    }

    private sealed class ClickCounter : Behaviour, IPointerClickHandler
    {
        public int clicks;
        public void OnPointerClick(PointerEventData eventData) => clicks++;
    }

    private static (Button button, ClickCounter world) ButtonOverWorld(UiScene ui)
    {
        var worldObject = new GameObject("Crate");
        var world = worldObject.AddComponent<ClickCounter>();
        ui.Events.AddRaycaster(new WholeScreenWorld(worldObject));
        var rect = UiScene.Rect("Start", ui.Root, new Vector2(300, 120));
        UiScene.With<Image>(rect);
        var button = UiScene.With<Button>(rect);
        ui.Step();
        return (button, world);
    }

    private static readonly Vector2 Centre = new(540, 960);

    [Fact]
    public void A_button_over_a_world_object_takes_the_click()
    {
        using var ui = new UiScene();
        var (button, world) = ButtonOverWorld(ui);
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        button.onClick.AddListener(() => clicks += 10);

        ui.Tap(Centre);
        Assert.Equal(11, clicks);
        Assert.Equal(0, world.clicks);

        ui.Tap(new Vector2(100, 100));
        Assert.Equal(1, world.clicks);
        Assert.Equal(11, clicks);

        button.onClick.RemoveAllListeners();
        ui.Tap(Centre);
        Assert.Equal(11, clicks);
    }

    [Fact]
    public void A_camera_raycaster_sends_the_click_to_the_collider_it_sees_unless_ui_covers_it()
    {
        using var ui = new UiScene();
        var eye = new GameObject("Main Camera");
        eye.AddComponent<Camera>();
        eye.AddComponent<PhysicsRaycaster>();
        var crate = new GameObject("Crate");
        crate.transform.position = new Vector3(0, 0, 10);
        crate.AddComponent<BoxCollider>().size = new Vector3(4, 4, 4);
        var world = crate.AddComponent<ClickCounter>();
        var corner = UiScene.With<Button>(WithImage(UiScene.Rect("Pause", ui.Root, new Vector2(200, 200), new Vector2(400, 800))));
        ui.Step();

        ui.Tap(Centre);                                // the crate straight ahead
        ui.Tap(Centre + new Vector2(400, 800));        // the pause button, which hides nothing here
        ui.Tap(new Vector2(20, 20));                   // nothing
        Assert.Equal(1, world.clicks);
        corner.transform.localPosition = Vector3.Zero; // now over the crate
        ui.Step();
        ui.Tap(Centre);
        Assert.Equal(1, world.clicks);
    }

    [Fact]
    public void A_world_space_canvas_is_hit_where_the_camera_shows_it()
    {
        using var ui = new UiScene();
        new GameObject("Main Camera") { tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var label = GameObject.Create<RectTransform>("Station Label");
        var canvas = label.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.WorldSpace;
        var rect = canvas.rectTransform;
        rect.sizeDelta = new Vector2(200, 100);
        rect.localScale = new Vector3(0.01f, 0.01f, 0.01f);   // 2 x 1 world units
        rect.position = new Vector3(0, 0, 10);
        WithImage(rect);
        var button = rect.gameObject.AddComponent<Button>();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        ui.Step();

        var onScreen = canvas.drawItems[0].screenRect;
        Assert.Equal(Centre.X, onScreen.center.X, 1);
        Assert.Equal(Centre.Y, onScreen.center.Y, 1);
        Assert.True(canvas.scaleFactor > 0);
        ui.Tap(Centre);
        ui.Tap(Centre + new Vector2(onScreen.width, 0));
        Assert.Equal(1, clicks);

        rect.position = new Vector3(1, 0, 10);   // the label moves right, then the camera follows it
        ui.Step();
        Assert.True(canvas.drawItems[0].screenRect.center.X > Centre.X + onScreen.width / 4);
        Camera.main!.transform.position = new Vector3(1, 0, 0);
        ui.Step();
        Assert.Equal(Centre.X, canvas.drawItems[0].screenRect.center.X, 1);
    }

    [Fact]
    public void The_pointer_is_over_ui_only_above_a_blocking_element()
    {
        using var ui = new UiScene();
        ButtonOverWorld(ui);
        ui.Input.SetPointer(Centre, false);
        ui.Step();
        Assert.True(ui.Events.IsPointerOverGameObject());
        ui.Input.SetPointer(new Vector2(10, 10), false);
        ui.Step();
        Assert.False(ui.Events.IsPointerOverGameObject());
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_lets_the_click_through_to_the_world()
    {
        using var ui = new UiScene();
        var (button, world) = ButtonOverWorld(ui);
        var group = button.gameObject.AddComponent<CanvasGroup>();
        group.interactable = false;
        group.blocksRaycasts = false;
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        ui.Step();

        ui.Tap(Centre);
        Assert.Equal(0, clicks);
        Assert.Equal(1, world.clicks);
    }

    [Fact]
    public void A_non_interactable_button_blocks_the_click_but_does_not_run_it()
    {
        using var ui = new UiScene();
        var (button, world) = ButtonOverWorld(ui);
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        button.interactable = false;
        ui.Tap(Centre);

        Assert.Equal(0, clicks);
        Assert.Equal(0, world.clicks);
        Assert.Equal(ColorBlock.defaultColorBlock.disabledColor, button.targetGraphic!.drawColor);
    }

    [Fact]
    public void The_top_most_canvas_and_the_last_sibling_take_the_pointer()
    {
        using var ui = new UiScene();
        var below = UiScene.With<Button>(WithImage(UiScene.Rect("Below", ui.Root, new Vector2(400, 400))));
        var above = UiScene.With<Button>(WithImage(UiScene.Rect("Above", ui.Root, new Vector2(200, 200))));
        var popupObject = GameObject.Create<RectTransform>("Popup Canvas");
        var popupCanvas = popupObject.AddComponent<Canvas>();
        popupCanvas.sortingOrder = 10;
        var popup = UiScene.With<Button>(WithImage(UiScene.Rect("Popup", popupObject.transform, new Vector2(100, 100), new Vector2(-150, 0))));
        ui.Step();
        var hits = new List<string>();
        below.onClick.AddListener(() => hits.Add("below"));
        above.onClick.AddListener(() => hits.Add("above"));
        popup.onClick.AddListener(() => hits.Add("popup"));

        ui.Tap(Centre);
        ui.Tap(Centre + new Vector2(-150, 0));
        ui.Tap(Centre + new Vector2(150, 150));
        Assert.Equal(["above", "popup", "below"], hits);
    }

    [Fact]
    public void Dragging_a_list_cancels_the_press_on_the_button_under_the_finger()
    {
        using var ui = new UiScene();
        var (view, content) = ScrollRectTests.List(ui, rows: 10);
        var row = content.GetChild(4);   // still in view after the drag and the glide that follows
        var button = row.gameObject.AddComponent<Button>();
        var clicks = 0;
        button.onClick.AddListener(() => clicks++);
        ui.Step();
        var rowCentre = ((RectTransform)row).worldRect.center;

        ui.Drag(rowCentre, rowCentre + new Vector2(0, 200));
        Assert.Equal(0, clicks);
        Assert.True(view.content!.anchoredPosition.Y > 100);

        ui.Step(120);
        ui.Tap(((RectTransform)row).worldRect.center);
        Assert.Equal(1, clicks);
    }

    private static RectTransform WithImage(RectTransform rect)
    {
        rect.gameObject.AddComponent<Image>();
        return rect;
    }
}
