using Ridgeline.Engine;

namespace Ridgeline.Game;

public sealed partial class WaveController
{
    /// <summary>The rifle's object below the rig; the wave-1 restart refills its gun.</summary>
    public const string RifleObjectName = "Sniper 40A3";

    public void GameplayStartWave1() => GameplayStartWave(1);
    public void GameplayStartWave2() => GameplayStartWave(2);
    public void GameplayStartWave3() => GameplayStartWave(3);
    public void GameplayStartWave4() => GameplayStartWave(4);
    public void GameplayStartWave5() => GameplayStartWave(5);
    public void GameplayStartWave6() => GameplayStartWave(6);

    /// <summary>
    /// Starts wave 1 to 6 from the in-scene selection. Waves 1 to 4 are set up in this scene;
    /// waves 5 and 6 store the wave and reload the scene, whose start then sets the wave up, so
    /// only stored keys and static fields carry over.
    /// </summary>
    public void GameplayStartWave(int wave)
    {
        WaveInfo info = WaveInfo.Of(wave);
        if (wave >= 5)
        {
            ReloadIntoWave(info);
            return;
        }
        StoredSettings s = Runtime.Settings;
        GunHanddle? handler = Player?.GetComponent<GunHanddle>();
        GameStatus.CurrentGun = Constant.SNIPER;
        handler?.SwitchGun(0);
        if (Player?.GetComponent<Player>() is { Enabled: true } swap)
        {
            ResetWeapon();
            swap.Enabled = false;
        }
        Player?.GetComponent<PlayerPosition>()?.StartWave(wave);
        DataList.UpdateCoin();
        Sniper.bullets = Sniper.MagazineSize;
        ResetPlayer();
        HideBetweenWavePanels();
        ZoomOutIfScoped(handler);
        s.SetInt(DataList.KILL_COUNTER, 0);
        s.SetInt(DataList.LEVEL_NUMBER, wave);
        if (wave < 4 || InWaveScene()) ShowHud();
        ResetThings();
        if (wave <= 3)
        {
            SceneObject? group = Groups()[wave - 1];
            if (group != null)
            {
                group.SetActive(true);
                EnableAllChildren(group, active: true, reset: true);
            }
        }
        else
        {
            SetGroups(info.GroupsOn, info.GroupsOffAtStart);
            foreach (SceneObject obj in wave4DisabledObjects) obj.SetActive(false);
            foreach (SceneObject enemy in enemyArrayWave4) SoldierControl.BringBack(enemy, attackOff: false);
        }
        if (wave == 1 && ScopeView.Below(Player, RifleObjectName)?.GetComponent<Gun>() is { } rifleGun)
        {
            rifleGun.AmmoIn = 5;
            rifleGun.Clip = 1000;
        }
        if (wave == 1) ResetPlayer();
        s.SetInt(DataList.WAVE_POINTS, wave);
        s.SetInt(DataList.CURRENT_SCORE, info.BaseScore);
        s.Save();
        if (wave >= 2) ResetPlayer();
        if (wave == 4) wavePoint5?.SetActive(false);
    }

    private void ReloadIntoWave(WaveInfo info)
    {
        StoredSettings s = Runtime.Settings;
        s.SetInt(DataList.WAVE_POINTS, info.Number);
        s.Save();
        Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveSceneIndex);
        // The reload happens after this frame; these steps matter for what they store.
        GunHanddle? handler = Player?.GetComponent<GunHanddle>();
        ResetWeapon();
        GameStatus.CurrentGun = Constant.SNIPER;
        handler?.SwitchGun(0);
        Player?.GetComponent<PlayerPosition>()?.StartWave(info.Number);
        DataList.UpdateCoin();
        RefillWeapons();
        ResetPlayer();
        HideBetweenWavePanels();
        ZoomOutIfScoped(handler);
        s.SetInt(DataList.KILL_COUNTER, 0);
        s.SetInt(DataList.LEVEL_NUMBER, info.Number);
        if (InWaveScene()) ShowHud();
        ResetThings();
        Invoke(info.Number == 5 ? nameof(WeaponMsg) : nameof(DroneMsg), 1f);
        if (info.Number == 5)
        {
            SetGroups(info.GroupsOn, new[] { false, false, true, false, true });
            if (tank != null)
            {
                tank.SetActive(true);
                if (tankPos != null) tank.Transform.Position = tankPos.Transform.Position;
                // Held until the reload: the reloaded scene's start frees every tank again.
                Tank.locked = true;
                if (tank.GetComponent<BoxCollider>() is { Enabled: false } box) box.Enabled = true;
            }
        }
        else
        {
            SetGroups(info.GroupsOn, new[] { false, false, false, false, false });
            tank?.SetActive(false);
            drone?.SetActive(true);
        }
        foreach (SceneObject obj in DisabledObjects(info.Number)) obj.SetActive(false);
        foreach (SceneObject enemy in EnemyList(info.Number))
        {
            if (info.Number == 5) SoldierControl.BringBack(enemy, attackOff: true);
            else
            {
                enemy.SetActive(true);
                SoldierControl.StartWalking(enemy);
                SoldierControl.SetAttack(enemy, false);
                SoldierControl.CollidersOn(enemy);
            }
        }
        SetSwap(true);
        s.SetInt(DataList.WAVE_POINTS, info.Number);
        s.SetInt(DataList.CURRENT_SCORE, info.BaseScore);
        s.Save();
        ResetPlayer();
    }

    private void HideBetweenWavePanels()
    {
        SceneObject? select = GameStatus.GetCanvasPanel(ScreenList.SELECT_WAVE);
        if (WCPanel is { ActiveSelf: true } || select is { ActiveSelf: true }) WCPanel?.SetActive(false);
        if (WCPanel is { ActiveSelf: true }) Log.Debug("WCPanel visible");
        if (select is { ActiveSelf: true }) Log.Debug("SWPanel visible");
    }

    /// <summary>
    /// The new wave starts with the scope down. The switch to the rifle has already cleared the
    /// zoom while the view is still zoomed in and the overlay still shows, so toggling on that
    /// sight would raise the scope again: the gun's own state decides.
    /// </summary>
    private static void ZoomOutIfScoped(GunHanddle? handler) => handler?.Lower();
}
