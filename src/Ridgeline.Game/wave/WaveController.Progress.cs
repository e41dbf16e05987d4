using Ridgeline.Engine;

namespace Ridgeline.Game;

public sealed partial class WaveController
{
    /// <summary>Waves up to this one do not offer the weapon switch.</summary>
    public const int LastWaveWithoutSwitch = 4;

    private int _loggedWave = int.MinValue, _loggedScore = int.MinValue;

    protected override void OnUpdate()
    {
        StoredSettings s = Runtime.Settings;
        int wave = s.GetInt(DataList.WAVE_POINTS), score = s.GetInt(DataList.CURRENT_SCORE);
        // Logged when they change rather than every frame, which would flood the log and make garbage.
        if (wave != _loggedWave || score != _loggedScore)
        {
            _loggedWave = wave;
            _loggedScore = score;
            Log.Debug($"Current Wave :{wave}");
            Log.Debug($"Current Score :{score}");
        }
        SceneObject? hud = GameStatus.GetCanvasPanel(ScreenList.HUD);
        if (wave <= LastWaveWithoutSwitch && hud != null)
        {
            hud.FindChild("WeaponSwapButton")?.SetActive(false);
            if (hud.ActiveSelf) hud.FindChild("ZoomButton")?.SetActive(true);
        }
        // The cover button shows only while the rig can swap, so no wave offers a button that does nothing.
        hud?.FindChild("PositionSwapButton")?.SetActive(Player?.GetComponent<Player>() is { Enabled: true });
        if (GameStatus.Started && hud?.FindChild("pause") is { } pause)
        {
            pause.SetActive(false);
            pause.SetActive(true);
        }
        WaveFinish.Check(Runtime);
    }

    /// <summary>Between waves: a raised scope comes down, the final-kill camera goes off and the wave list on the wave-complete panel refreshes and shows.</summary>
    public void WavePassed()
    {
        if (ScopeRaised()) Player?.GetComponent<GunHanddle>()?.Zoom();
        actionCamera?.SetActive(false);
        WaveCompletePanel?.GetComponent<WaveUnlocking>()?.Reload();
    }

    /// <summary>The rig's view camera is zoomed in and the scope overlay shows.</summary>
    internal bool ScopeRaised() => ScopeView.IsUp(Player);

    /// <summary>Every weapon's magazine full again, as each wave set-up leaves it.</summary>
    private void RefillWeapons()
    {
        Sniper.bullets = Sniper.MagazineSize;
        if (rifle?.GetComponent<MGun>() is { } gun) gun.bullets = MGun.MagazineSize;
        if (RLauncher?.GetComponent<RLauncher>() is { } launcher) launcher.bullets = Ridgeline.Game.RLauncher.MagazineSize;
    }
}
