/*
 * Puts together the camera, light and mesh objects for a test's world, so that a test needs one
 * call for each. Every method creates a SceneObject in the one Runtime given to the kit, sets its
 * transform, adds the component and returns that component, through which the caller can still
 * reach the object.
 */
using System.Numerics;
using Ridgeline.Engine;

namespace Ridgeline.Window.Tests.Support;

/// <summary>Builds the objects window tests draw: cameras, suns and coloured shapes.</summary>
public sealed class SceneKit(Runtime runtime)
{
    public Runtime Runtime { get; } = runtime;

    public Camera Camera(Vector3 position, Vector3 euler, float fieldOfView = 60f)
    {
        // Engine.Camera is written out because plain Camera here would mean this method.
        var obj = new SceneObject(Runtime, "Camera") { Tag = Engine.Camera.MainCameraTag };
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = euler;
        Camera camera = obj.AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        return camera;
    }

    public Light Sun(Vector3 direction, float intensity = 1.1f)
    {
        var obj = new SceneObject(Runtime, "Sun");
        obj.Transform.Forward = direction;
        Light light = obj.AddComponent<Light>();
        light.Color = new Color(1f, 0.95f, 0.85f);
        light.Intensity = intensity;
        return light;
    }

    public MeshRenderer Shape(string name, Mesh mesh, Color color, Vector3 position, Vector3 scale, bool unlit = false)
    {
        var obj = new SceneObject(Runtime, name);
        obj.Transform.Position = position;
        obj.Transform.LocalScale = scale;
        MeshRenderer renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        // Each shape gets a material of its own, while the mesh stays the caller's and may be
        // shared.
        renderer.Material = new Material(name, color) { Unlit = unlit };
        return renderer;
    }
}
