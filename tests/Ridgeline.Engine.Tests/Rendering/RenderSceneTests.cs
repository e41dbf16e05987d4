/*
 * Checks that the runtime's RenderScene lists just the components that are enabled on active
 * objects, and that it orders or picks among them correctly. Tests add components to a TestWorld,
 * toggle, deactivate or destroy them, and read the scene's lists again after each change. Enabling
 * and deactivating show at once, while destruction is checked only after a step. The camera, sun
 * and look tests cover the choices the scene makes when several candidates exist.
 */
using Ridgeline.Engine;
using Ridgeline.Engine.Tests.Support;

namespace Ridgeline.Engine.Tests.Rendering;

public class RenderSceneTests
{
    /// <summary>
    /// A new kind needs an arm in both Add and Listed. Without one, their default arms would
    /// quietly test a trail again.
    /// </summary>
    public static TheoryData<string> Kinds => new() { "renderer", "light", "camera", "particles", "trail" };

    private static Behaviour Add(SceneObject obj, string kind) => kind switch
    {
        "renderer" => obj.AddComponent<MeshRenderer>(),
        "light" => obj.AddComponent<Light>(),
        "camera" => obj.AddComponent<Camera>(),
        "particles" => obj.AddComponent<ParticleSystem>(),
        _ => obj.AddComponent<TrailRenderer>(),
    };

    /// <summary>
    /// The scene's collections have different element types, so their items are copied into a list
    /// of the shared base type, which lets one test body cover them.
    /// </summary>
    private static List<Behaviour> Listed(RenderScene scene, string kind)
    {
        var found = new List<Behaviour>();
        switch (kind)
        {
            case "renderer": foreach (MeshRenderer r in scene.MeshRenderers) found.Add(r); break;
            case "light": foreach (Light l in scene.Lights) found.Add(l); break;
            case "camera": foreach (Camera c in scene.Cameras) found.Add(c); break;
            case "particles": foreach (ParticleSystem p in scene.ParticleSystems) found.Add(p); break;
            default: foreach (TrailRenderer t in scene.Trails) found.Add(t); break;
        }
        return found;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Components_are_listed_while_enabled_on_active_objects(string kind)
    {
        var world = new TestWorld();
        SceneObject parent = world.Object("Parent");
        Behaviour first = Add(world.Object("First", parent), kind);
        Behaviour second = Add(world.Object("Second"), kind);
        RenderScene scene = world.Runtime.Rendering;
        // Sorting by name keeps the order of the scene's own list out of the test. "First" sorts
        // before "Second".
        Assert.Equal(new[] { first, second }, Listed(scene, kind).OrderBy(b => b.Name));

        first.Enabled = false;
        Assert.Equal(new[] { second }, Listed(scene, kind));
        first.Enabled = true;
        // The component stays enabled and its own object is not touched: an inactive parent is
        // enough to take it off the list.
        parent.SetActive(false);
        Assert.Equal(new[] { second }, Listed(scene, kind));
        parent.SetActive(true);
        Assert.Equal(2, Listed(scene, kind).Count);

        world.Runtime.Destroy(second.SceneObject);
        world.Step();
        Assert.Equal(new[] { first }, Listed(scene, kind));
        // Here the component alone is destroyed, whereas above it was the whole object. Both must
        // leave the list.
        world.Runtime.Destroy(first);
        world.Step();
        Assert.Empty(Listed(scene, kind));
    }

    [Fact]
    public void Removing_a_renderer_from_the_middle_keeps_the_others()
    {
        var world = new TestWorld();
        MeshRenderer[] renderers = Enumerable.Range(0, 5).Select(i => world.With<MeshRenderer>("R" + i)).ToArray();

        // Taking out two entries and putting one back disturbs the positions of the others, so a
        // slip in the list's bookkeeping would lose or repeat a renderer. Only R3 stays off.
        renderers[1].Enabled = false;
        renderers[3].Enabled = false;
        renderers[1].Enabled = true;

        var listed = new List<MeshRenderer>();
        foreach (MeshRenderer r in world.Runtime.Rendering.MeshRenderers) listed.Add(r);
        // Names are sorted before comparing because only membership matters here, not order.
        Assert.Equal(new[] { "R0", "R1", "R2", "R4" }, listed.Select(r => r.Name).Order());
    }

    [Fact]
    public void Cameras_are_listed_by_depth_and_reordered_when_it_changes()
    {
        var world = new TestWorld();
        Camera scope = world.With<Camera>("Scope");
        scope.Depth = 5f;
        Camera main = world.With<Camera>("Main");
        Camera bullet = world.With<Camera>("Bullet");
        bullet.Depth = 10f;
        Camera hud = world.With<Camera>("Hud");

        // Main and Hud share the default depth and keep the order in which they were added. Scope
        // at 5 and Bullet at 10 follow, although Scope came first.
        Assert.Equal(new[] { "Main", "Hud", "Scope", "Bullet" }, Names(world.Runtime.Rendering));
        // Changing the depth of a listed camera moves it without enabling it again.
        scope.Depth = -1f;
        Assert.Equal(new[] { "Scope", "Main", "Hud", "Bullet" }, Names(world.Runtime.Rendering));
        hud.Enabled = false;
        // The depth changes while the camera is off the list, so it must be placed by its new
        // depth when it returns: 20 puts it last.
        hud.Depth = 20f;
        hud.Enabled = true;
        Assert.Equal(new[] { "Scope", "Main", "Bullet", "Hud" }, Names(world.Runtime.Rendering));
    }

    private static string[] Names(RenderScene scene)
    {
        var names = new List<string>();
        foreach (Camera c in scene.Cameras) names.Add(c.Name);
        return names.ToArray();
    }

    [Fact]
    public void The_main_camera_is_an_enabled_camera_tagged_main()
    {
        var world = new TestWorld();
        Runtime runtime = world.Runtime;
        Camera other = world.With<Camera>("Other");
        // A camera without the tag is not picked, even when it is the only one.
        Assert.Null(Camera.Main(runtime));

        Camera low = world.With<Camera>("Low");
        low.SceneObject.Tag = Camera.MainCameraTag;
        Camera high = world.With<Camera>("High");
        high.SceneObject.Tag = Camera.MainCameraTag;
        high.Depth = 3f;
        // Two cameras carry the tag, and the one with the greater depth is returned.
        Assert.Same(high, Camera.Main(runtime));

        high.Enabled = false;
        Assert.Same(low, Camera.Main(runtime));
        low.SceneObject.SetActive(false);
        // Other is still enabled at this point, so null shows that there is no fallback to an
        // untagged camera.
        Assert.Null(Camera.Main(runtime));
        Assert.NotNull(other);
    }

    [Fact]
    public void The_sun_is_the_first_enabled_directional_light()
    {
        var world = new TestWorld();
        world.With<Light>("Lamp").Kind = LightKind.Point;
        Assert.Null(world.Runtime.Rendering.Sun);

        // No kind is set here, so the test also relies on a new light being directional.
        Light sun = world.With<Light>("Sun");
        Assert.Same(sun, world.Runtime.Rendering.Sun);
        sun.Enabled = false;
        Assert.Null(world.Runtime.Rendering.Sun);
    }

    [Fact]
    public void The_scene_look_is_the_last_enabled_and_the_one_before_returns_when_it_goes()
    {
        var world = new TestWorld();
        Assert.Null(world.Runtime.Rendering.Look);

        SceneLook day = world.With<SceneLook>("Day");
        SceneLook dusk = world.With<SceneLook>("Dusk");
        Assert.Same(dusk, world.Runtime.Rendering.Look);
        // Day was enabled all along and takes over again as soon as Dusk goes inactive.
        dusk.SceneObject.SetActive(false);
        Assert.Same(day, world.Runtime.Rendering.Look);
        world.Runtime.Destroy(day.SceneObject);
        world.Step();
        // Dusk still exists but is inactive, so it does not come back when Day is destroyed.
        Assert.Null(world.Runtime.Rendering.Look);
    }
}
