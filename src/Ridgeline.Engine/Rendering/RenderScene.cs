namespace Ridgeline.Engine;

/// <summary>
/// What the backend draws in one world, kept current as components are enabled, disabled and
/// destroyed, so a frame reads it without walking the scene or allocating. Every list holds only
/// components that are enabled on active objects; a renderer without a mesh or material is listed
/// but not <see cref="MeshRenderer.IsVisible"/>.
/// </summary>
public sealed class RenderScene
{
    private readonly Runtime _runtime;
    // Sized for a full scene, so renderers, lights, cameras and looks first switched on in play (a
    // pooled copy, the bullet camera) grow nothing.
    private readonly SlotList<MeshRenderer> _renderers = new(4096);
    private readonly List<Light> _lights = new(16);
    private readonly List<Camera> _cameras = new(16);
    private readonly List<SceneLook> _looks = new(4);

    internal RenderScene(Runtime runtime) => _runtime = runtime;

    /// <summary>The player's graphics settings as the backend applies them.</summary>
    public RenderQuality Quality { get; } = new();

    /// <summary>The enabled mesh renderers, in no particular order.</summary>
    public RenderList<MeshRenderer> MeshRenderers => new(_renderers.Items);

    /// <summary>The enabled lights, in the order they were enabled.</summary>
    public RenderList<Light> Lights => new(_lights);

    /// <summary>The enabled cameras by <see cref="Camera.Depth"/>, lowest first (drawn first); equal depths in the order they were enabled.</summary>
    public RenderList<Camera> Cameras => new(_cameras);

    /// <summary>The enabled particle systems.</summary>
    public RenderList<ParticleSystem> ParticleSystems => new(_runtime.Effects.ParticleSystems.Items);

    /// <summary>The enabled trails.</summary>
    public RenderList<TrailRenderer> Trails => new(_runtime.Effects.Trails.Items);

    /// <summary>The first enabled directional light, the sun; null when there is none.</summary>
    public Light? Sun
    {
        get
        {
            foreach (Light light in _lights)
                if (light.Kind == LightKind.Directional) return light;
            return null;
        }
    }

    /// <summary>The scene's light and air: the last <see cref="SceneLook"/> enabled; null when there is none.</summary>
    public SceneLook? Look => _looks.Count > 0 ? _looks[^1] : null;

    /// <summary>
    /// The main camera: an enabled camera on an active object tagged <see cref="Camera.MainCameraTag"/>;
    /// of several, the one of highest depth (the one on top). Null when there is none.
    /// </summary>
    public Camera? MainCamera
    {
        get
        {
            for (int i = _cameras.Count - 1; i >= 0; i--)
                if (_cameras[i].SceneObject.Tag == Camera.MainCameraTag) return _cameras[i];
            return null;
        }
    }

    internal void Add(MeshRenderer renderer) => _renderers.Add(renderer);

    internal void Remove(MeshRenderer renderer) => _renderers.Remove(renderer);

    // By reference: the list's own search would make the type's equality comparer at the first light or camera switched on in play.
    internal void Add(Light light)
    {
        if (IndexOf(_lights, light) < 0) _lights.Add(light);
    }

    internal void Remove(Light light)
    {
        int at = IndexOf(_lights, light);
        if (at >= 0) _lights.RemoveAt(at);
    }

    private static int IndexOf<T>(List<T> list, T item) where T : class
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], item)) return i;
        return -1;
    }

    internal void Add(SceneLook look)
    {
        if (!_looks.Contains(look)) _looks.Add(look);
    }

    internal void Remove(SceneLook look) => _looks.Remove(look);

    internal void Add(Camera camera)
    {
        if (IndexOf(_cameras, camera) >= 0) return;
        int at = _cameras.Count;
        while (at > 0 && _cameras[at - 1].Depth > camera.Depth) at--;
        _cameras.Insert(at, camera);
    }

    internal void Remove(Camera camera)
    {
        int at = IndexOf(_cameras, camera);
        if (at >= 0) _cameras.RemoveAt(at);
    }

    /// <summary>Puts a camera whose depth changed back in order.</summary>
    internal void Reorder(Camera camera)
    {
        if (!_cameras.Remove(camera)) return;
        Add(camera);
    }
}
