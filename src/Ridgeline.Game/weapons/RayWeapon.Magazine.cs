namespace Ridgeline.Game;

// The survival soldier's ammunition reward raises the heavy weapons' own counts through this.
public abstract partial class RayWeapon : IMagazine
{
}
