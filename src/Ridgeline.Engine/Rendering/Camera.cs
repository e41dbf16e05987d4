using System.Numerics;

namespace Ridgeline.Engine;

/// <summary>
/// A perspective camera looking along its object's forward. The enabled camera of highest
/// <see cref="Depth"/> is drawn last, over the others; the main camera is an enabled camera on
/// an object tagged "MainCamera" (<see cref="RenderScene.MainCamera"/>). Screen points are pixels
/// from the bottom-left corner; viewport points run 0 to 1 over the camera's <see cref="Viewport"/>;
/// the z of a screen, viewport or world conversion is depth in metres along the camera's forward.
/// </summary>
public sealed class Camera : Behaviour
{
    /// <summary>The tag of the object whose camera is the main camera.</summary>
    public const string MainCameraTag = "MainCamera";

    private float _fieldOfView = 60f;
    private float _near = 0.1f;
    private float _far = 2000f;
    private float _depth;

    /// <summary>Vertical field of view in degrees, 1 to 179.</summary>
    public float FieldOfView
    {
        get => _fieldOfView;
        set => _fieldOfView = Math.Clamp(value, 1f, 179f);
    }

    /// <summary>Distance in metres of the near clip plane: positive and below <see cref="Far"/>.</summary>
    public float Near
    {
        get => _near;
        set => _near = value > 0f && value < _far ? value : throw new ArgumentOutOfRangeException(nameof(value), value, $"The near plane lies between 0 and the far plane ({_far}).");
    }

    /// <summary>Distance in metres of the far clip plane: finite and beyond <see cref="Near"/>.</summary>
    public float Far
    {
        get => _far;
        set => _far = value > _near && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, $"The far plane lies beyond the near plane ({_near}).");
    }

    /// <summary>Drawing order: higher depth draws later, on top.</summary>
    public float Depth
    {
        get => _depth;
        set
        {
            if (_depth == value) return;
            _depth = value;
            if (IsActiveAndEnabled) Runtime.Rendering.Reorder(this);
        }
    }

    /// <summary>The part of the screen it draws into, in viewport units (0 to 1).</summary>
    public Rect Viewport { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>Colour of the background where nothing is drawn (the renderer draws its sky instead).</summary>
    public Color Background { get; set; } = new(0.55f, 0.66f, 0.78f);

    /// <summary>
    /// Exponential-squared fog density per metre for what this camera draws; null (the default)
    /// keeps the scene's (<see cref="SceneLook.FogDensity"/>), or the renderer's own without one.
    /// </summary>
    public float? FogDensity { get; set; }

    /// <summary>The camera's rectangle on screen in pixels.</summary>
    public Rect PixelRect
    {
        get
        {
            Vector2 screen = Runtime.Input.ScreenSize;
            return new Rect(Viewport.X * screen.X, Viewport.Y * screen.Y, Viewport.Width * screen.X, Viewport.Height * screen.Y);
        }
    }

    /// <summary>Width over height of <see cref="PixelRect"/>.</summary>
    public float Aspect
    {
        get
        {
            Rect r = PixelRect;
            return r.Height > 0f ? r.Width / r.Height : 1f;
        }
    }

    /// <summary>The main camera of <paramref name="runtime"/>; see <see cref="RenderScene.MainCamera"/>.</summary>
    public static Camera? Main(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        return runtime.Rendering.MainCamera;
    }

    /// <summary>Screen pixels into viewport units of this camera.</summary>
    public Vector3 ScreenToViewportPoint(Vector3 screen)
    {
        Rect r = PixelRect;
        // A window minimised to nothing has no viewport; its centre is the only safe answer.
        if (r.Width <= 0f || r.Height <= 0f) return new Vector3(0.5f, 0.5f, screen.Z);
        return new Vector3((screen.X - r.X) / r.Width, (screen.Y - r.Y) / r.Height, screen.Z);
    }

    /// <summary>Viewport units of this camera into screen pixels.</summary>
    public Vector3 ViewportToScreenPoint(Vector3 viewport)
    {
        Rect r = PixelRect;
        return new Vector3(r.X + viewport.X * r.Width, r.Y + viewport.Y * r.Height, viewport.Z);
    }

    /// <summary>The ray from the camera's position through a screen point (pixels from the bottom-left).</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        Vector3 v = ScreenToViewportPoint(new Vector3(screen, 0f));
        return new Ray(Transform.Position, ViewportDirection(v.X, v.Y));
    }

    /// <summary>The world point at screen position (x, y) and <c>z</c> metres in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        Vector3 v = ScreenToViewportPoint(screen);
        Vector3 local = LocalDirection(v.X, v.Y) * screen.Z;
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    /// <summary>
    /// A world point into screen pixels; z is its distance in front of the camera (negative
    /// behind it, where x and y mean nothing).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector3 local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        // On the camera's plane a point has no screen position; keep the side it is on.
        if (MathF.Abs(local.Z) < 1e-6f) local.Z = local.Z < 0f ? -1e-6f : 1e-6f;
        float tan = MathF.Tan(FieldOfView * Maths.Deg2Rad / 2f);
        float vx = 0.5f + local.X / (local.Z * tan * Aspect) / 2f;
        float vy = 0.5f + local.Y / (local.Z * tan) / 2f;
        return ViewportToScreenPoint(new Vector3(vx, vy, local.Z));
    }

    /// <summary>The world point at viewport position (x, y) and <c>z</c> metres in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport) => ScreenToWorldPoint(ViewportToScreenPoint(viewport));

    /// <summary>A world point into viewport units; z as in <see cref="WorldToScreenPoint"/>.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world) => ScreenToViewportPoint(WorldToScreenPoint(world));

    /// <summary>The world-to-camera matrix (System.Numerics layout; camera looks along local +Z).</summary>
    public Matrix4x4 WorldToCamera
    {
        get
        {
            Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position), out Matrix4x4 inverse);
            return inverse;
        }
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => Runtime.Rendering.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Runtime.Rendering.Remove(this);

    private Vector3 ViewportDirection(float vx, float vy) => Vector3.Normalize(Vector3.Transform(LocalDirection(vx, vy), Transform.Rotation));

    private Vector3 LocalDirection(float vx, float vy)
    {
        float tan = MathF.Tan(FieldOfView * Maths.Deg2Rad / 2f);
        return new Vector3((vx * 2f - 1f) * tan * Aspect, (vy * 2f - 1f) * tan, 1f);
    }
}
