/*
 * Builds the small scene on which the UI tests run: a test world, one root canvas and helpers to
 * add elements and drive touches. Elements are placed under the root unless a parent is given. The
 * touch helpers set the input first and then run one frame, so their effects can be checked as
 * soon as they return.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.UI;

/// <summary>A world with one canvas and helpers that place elements in reference pixels from the bottom-left.</summary>
internal sealed class UiScene
{
    public UiScene(int width = 1280, int height = 720)
    {
        // The world comes from a property initializer, which runs before this body, and the size
        // is set before the canvas is made.
        World.Input.ScreenWidth = width;
        World.Input.ScreenHeight = height;
        Root = World.Object("Canvas");
        Canvas = Root.AddComponent<Canvas>();
    }

    public TestWorld World { get; } = new();
    public SceneObject Root { get; }
    public Canvas Canvas { get; }
    public Runtime Runtime => World.Runtime;
    public UiSystem Ui => World.Runtime.Ui;

    public SceneObject Canvas2(int sortOrder)
    {
        SceneObject root = World.Object("Canvas" + sortOrder);
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        return root;
    }

    /// <summary>An object with an image, its lower-left corner at (x, y) reference pixels of its parent's lower-left.</summary>
    public Image Panel(string name, float x, float y, float w, float h, SceneObject? parent = null)
    {
        SceneObject obj = World.Object(name, parent ?? Root);
        Place(RectTransform.Of(obj), x, y, w, h);
        return obj.AddComponent<Image>();
    }

    /// <summary>
    /// The image is added before the button, which gives the button a graphic to tint and to be hit
    /// on.
    /// </summary>
    public Button Button(string name, float x, float y, float w, float h, SceneObject? parent = null) =>
        Panel(name, x, y, w, h, parent).SceneObject.AddComponent<Button>();

    public static void Place(RectTransform rect, float x, float y, float w, float h)
    {
        // With anchors and pivot all at the lower-left, the position is the rect's own corner and
        // the size delta its full size.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(w, h);
    }

    /// <summary>
    /// Calling this again for a finger that is already down moves it.
    /// </summary>
    public void Down(Vector2 at, int finger = 0)
    {
        World.Input.TouchAt(finger, at);
        World.Step();
    }

    public void Up(int finger = 0)
    {
        World.Input.Lift(finger);
        World.Step();
    }

    public void Tap(Vector2 at, int finger = 0)
    {
        // Press and release fall in separate frames.
        Down(at, finger);
        Up(finger);
    }
}
