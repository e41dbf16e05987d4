using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>
/// The wave buttons of the menu's wave selection: a choice records the wave and goes to the
/// loading screen, after an interstitial when one is ready (the advertising controller then
/// continues the choice when the advert closes).
/// </summary>
public sealed class WaveButtons : Behaviour
{
    /// <summary>The behaviour made last, for the advertising controller's continuation.</summary>
    public static WaveButtons? Instance { get => GameRecord.Current.WaveButtons; set => GameRecord.Current.WaveButtons = value; }

    protected override void OnCreate() => Instance = this;

    protected override void OnStart()
    {
        if (!Runtime.Settings.HasKey(DataList.LEVEL_NUMBER)) Runtime.Settings.SetInt(DataList.LEVEL_NUMBER, 1);
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void Wave1() => Wave(1);
    public void Wave2() => Wave(2);
    public void Wave3() => Wave(3);
    public void Wave4() => Wave(4);
    public void Wave5() => Wave(5);
    public void Wave6() => Wave(6);

    public void Wave1afterAd() => ChooseWave(1);
    public void Wave2afterAd() => ChooseWave(2);
    public void Wave3afterAd() => ChooseWave(3);
    public void Wave4afterAd() => ChooseWave(4);
    public void Wave5afterAd() => ChooseWave(5);
    public void Wave6afterAd() => ChooseWave(6);

    /// <summary>Wave <paramref name="wave"/> was pressed: through an interstitial when one is ready, else at once.</summary>
    public void Wave(int wave)
    {
        CheckWave(wave);
        AdmobController? ads = AdmobController.instance;
        if (ads != null && ads.IsIntLoaded()) ads.ShowInterstitialAd(wave);
        else ChooseWave(wave);
    }

    /// <summary>Records wave <paramref name="wave"/> as the one to play and shows the loading screen, which loads the wave scene.</summary>
    public void ChooseWave(int wave)
    {
        CheckWave(wave);
        StoredSettings settings = Runtime.Settings;
        settings.SetInt(DataList.LEVEL_NUMBER, wave);
        settings.SetInt(DataList.WAVE_POINTS, wave);
        if (wave >= 3) Log.Debug("WavePts value : " + settings.GetInt(DataList.WAVE_POINTS));
        GameStatus.CurrentScene = SceneList.WaveMode;
        GameStatus.SetCanvasScreen(ScreenList.LOADING);
    }

    private static void CheckWave(int wave)
    {
        if (wave is < 1 or > 6) throw new ArgumentOutOfRangeException(nameof(wave), "Waves are numbered 1 to 6.");
    }
}
