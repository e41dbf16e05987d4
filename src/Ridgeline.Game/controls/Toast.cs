using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// A HUD notice that fades out, then gives back the HUD's weapon switch and aiming dot. In the
/// wave mode the weapons notice hands over to the tank notice, and the tank notice of wave 5 then
/// brings in <see cref="WavePoint5"/>.
/// </summary>
public sealed class Toast : MessageFade
{
    public const string WeaponInfo = "WeaponInfo";
    public const string TankInfo = "TankInfo";

    /// <summary>Wave 5's own group, switched on once the tank notice has faded (scene setting).</summary>
    public SceneObject? WavePoint5;

    protected override void Faded()
    {
        SceneObject.SetActive(false);
        RestoreControls();
        if (GameStatus.InfinityMode) return;
        if (Name == WeaponInfo) GameStatus.GetCanvasPanel(ScreenList.HUD)?.FindChild(TankInfo)?.SetActive(true);
        else if (Name == TankInfo && Runtime.Settings.GetInt(DataList.WAVE_POINTS) == 5) WavePoint5?.SetActive(true);
    }
}
