/*
 * Loads the title scene and checks its contents, its shared landscape resources, its moving camera
 * and the two ways into the main menu. Each test calls Title for a world of its own, already one
 * frame old, so input or time spent in one test does not reach another. The tests of movement and
 * input then drive that world through its host and read the result from the scene, the event
 * record or the active scene name.
 */
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Content;

public sealed class TitleSceneTests
{
    /// <summary>
    /// Content is installed before the load, and the single step afterwards lets the scene run one
    /// frame before a test looks at it.
    /// </summary>
    private static GameWorld Title()
    {
        var world = new GameWorld(GameContent.CreateBuildList());
        GameContent.Install(world.Runtime);
        world.Runtime.Scenes.LoadImmediately(SceneNames.Title);
        world.Host.Step();
        return world;
    }

    [Fact]
    public void The_title_has_its_camera_sun_canvas_and_texts()
    {
        GameWorld world = Title();
        Runtime runtime = world.Runtime;
        Assert.NotNull(Camera.Main(runtime));
        Light? sun = runtime.Find("Sun")?.GetComponent<Light>();
        Assert.True(sun is { Kind: LightKind.Directional, Shadows: true });
        SceneObject? canvas = runtime.Find("Canvas");
        Assert.NotNull(canvas?.GetComponent<Canvas>());
        string[] texts = canvas.GetComponentsInChildren<Text>().Select(t => t.Value).ToArray();
        Assert.Contains("RIDGELINE", texts);
        Assert.Contains("Click or press any key", texts);
        // Behaviour failures have a counter of their own, so it is checked as well as the log.
        Assert.Equal(0, runtime.BehaviourFailures);
        Assert.Equal(0, world.Logs.Count(LogLevel.Warning) + world.Logs.Count(LogLevel.Error));
    }

    [Fact]
    public void The_landscape_shares_one_mesh_per_prop_and_one_material()
    {
        Runtime runtime = Title().Runtime;
        List<MeshRenderer> renderers = runtime.Find("Landscape")!.GetComponentsInChildren<MeshRenderer>();
        Assert.True(renderers.Count > 60, $"Only {renderers.Count} things in the landscape.");
        Assert.Single(renderers.Select(r => r.Material).Distinct());
        // With more than 60 renderers, at most 10 distinct meshes can only hold if props of the
        // same sort share one.
        Assert.True(renderers.Select(r => r.Mesh).Distinct().Count() <= 10);
        Assert.Contains(renderers, r => r.Name == "house");
        Assert.Contains(renderers, r => r.Name == "Terrain");
    }

    [Fact]
    public void The_camera_circles_and_keeps_the_valley_in_view()
    {
        GameWorld world = Title();
        Camera camera = Camera.Main(world.Runtime)!;
        System.Numerics.Vector3 before = camera.Transform.Position;
        world.Host.RunSeconds(3f);
        System.Numerics.Vector3 after = camera.Transform.Position;
        // This is the straight line between the two positions, not the arc travelled. With the
        // height check below it shows movement around the valley rather than up or down.
        Assert.True(System.Numerics.Vector3.Distance(before, after) > 5f);
        Assert.Equal(before.Y, after.Y, 0.01f);
        // A positive Z means the point lies in front of the camera. X and Y are not checked, so it
        // need not fall inside the frame.
        Assert.True(camera.WorldToViewportPoint(new System.Numerics.Vector3(0f, 4f, 0f)).Z > 0f);
    }

    [Fact]
    public void The_prompt_pulses_and_a_key_press_opens_the_main_menu()
    {
        GameWorld world = Title();
        Text prompt = world.Runtime.Find("Prompt")!.GetComponent<Text>()!;
        var alphas = new List<float>();
        // 90 steps are 1.5 s, sampled each frame so that the spread between the faintest and
        // strongest alpha can be measured.
        for (int i = 0; i < 90; i++)
        {
            world.Host.Step();
            alphas.Add(prompt.Color.A);
        }
        Assert.True(alphas.Max() - alphas.Min() > 0.3f, "The prompt does not pulse.");
        // Checked before the key press, so that a menu opening by itself cannot pass for a
        // response to the key.
        Assert.False(world.Runtime.Events.Happened("scene:S1_MainMenu"));

        world.Host.Input.Press(Key.Space);
        // Two frames are allowed for the press to be read and the scene to change.
        world.Host.Step(2);
        Assert.True(world.Runtime.Events.Happened("scene:S1_MainMenu"));
        Assert.Equal("S1_MainMenu", world.Runtime.Scenes.ActiveSceneName);
    }

    [Fact]
    public void A_click_opens_the_main_menu_too()
    {
        GameWorld world = Title();
        world.Host.Input.Tap(new System.Numerics.Vector2(640f, 360f));
        world.Host.Step(2);
        Assert.Equal("S1_MainMenu", world.Runtime.Scenes.ActiveSceneName);
    }
}
