namespace Ridgeline.Game;

/// <summary>The states of a gun's firing, bolt and reload cycle.</summary>
public static class GunState
{
    public const int Ready = 0;
    public const int Cooldown = 1;
    public const int Bolt = 2;
    public const int ReloadStart = 3;
    public const int Reloading = 4;
}
