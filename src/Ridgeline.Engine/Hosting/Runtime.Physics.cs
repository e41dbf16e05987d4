namespace Ridgeline.Engine;

public sealed partial class Runtime
{
    private PhysicsWorld? _physics;
    private Task<PhysicsWorld>? _terrainAhead;
    private bool _sceneChanging;

    /// <summary>The world's physics: colliders, rigid bodies, gravity and ray casts. Made on first use.</summary>
    public PhysicsWorld Physics => _terrainAhead == null ? _physics ??= new PhysicsWorld(this) : AfterTerrainAhead();

    /// <summary>
    /// Bumped by every change to any transform, so the physics knows when colliders may have moved
    /// since it last placed them and a ray cast need not check them all otherwise.
    /// </summary>
    internal int TransformVersion;

    /// <summary>The physics if it was made, without making it.</summary>
    private PhysicsWorld? MadePhysics => _terrainAhead == null ? _physics : AfterTerrainAhead();

    partial void StepPhysicsWorld(float step) => MadePhysics?.Step(step);

    /// <summary>
    /// Around a scene change: the old scene's terrains may serve the new one, and the new scene's
    /// colliders built switched off wait parked for their first activation (see <see cref="PhysicsWorld"/>).
    /// </summary>
    internal void BeginSceneChange()
    {
        _sceneChanging = true;
        MadePhysics?.BeginSceneChange();
    }

    internal void EndSceneChange()
    {
        _sceneChanging = false;
        MadePhysics?.EndSceneChange(Lifecycle.Roots);
    }

    /// <summary>
    /// A terrain given its triangles while its scene is built: tens of thousands of triangles take a
    /// quarter of a second to put into the physics tree, so that is done on another core, beside the
    /// rest of the scene's building, into a parked body the terrain takes over when it joins. Nothing
    /// else touches the physics meanwhile: the first use of <see cref="Physics"/> waits for it.
    /// </summary>
    internal void BuildTerrainAhead(TerrainCollider terrain)
    {
        if (!_sceneChanging) return;
        PhysicsWorld? world = MadePhysics;
        PhysicsWorld.TerrainPose pose = PhysicsWorld.TerrainPose.Of(terrain);
        if (world != null && world.HasParked(pose)) return;
        _terrainAhead = Task.Run(() =>
        {
            PhysicsWorld into = world ?? new PhysicsWorld(this);
            into.Park(pose);
            return into;
        });
    }

    private PhysicsWorld AfterTerrainAhead()
    {
        Task<PhysicsWorld> ahead = _terrainAhead!;
        _terrainAhead = null;
        // A failure there is the failure the game thread would have met building the terrain itself.
        _physics = ahead.GetAwaiter().GetResult();
        return _physics;
    }
}
