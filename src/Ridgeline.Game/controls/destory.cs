using Ridgeline.Engine;

namespace Ridgeline.Game;

#pragma warning disable CS8981 // the scenes know the behaviour by this name
/// <summary>Removes its object <see cref="wait"/> seconds after the scene starts.</summary>
public sealed class destory : Behaviour
{
    /// <summary>Seconds of game time before the object goes (scene setting).</summary>
    public float wait;

    protected override void OnStart() => Invoke(nameof(WaitAndDestroy), wait);

    public void WaitAndDestroy() => Runtime.Destroy(SceneObject);
}
#pragma warning restore CS8981
