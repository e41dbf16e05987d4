using System.Collections;
using Ridgeline.Engine;

namespace Ridgeline.Game;

public sealed partial class DynamicButtonClick
{
    /// <summary>Seconds of game time the loading screen shows at the least before the new scene may replace it.</summary>
    public const float ActivationDelay = 0.4f;

    /// <summary>The load started by the loading screen; null until then.</summary>
    public SceneLoadOperation? async;

    public bool loadStarted;

    /// <summary>The bar's progress, 0 to 100.</summary>
    public float percentage;

    private float _loadingShownFor;

    /// <summary>
    /// While the loading screen shows: starts loading <see cref="GameStatus.CurrentScene"/> once,
    /// fills the bar at 5 to 30 percent per second of game time (about 5.7 s on average), and lets
    /// the new scene in once the bar is full and the screen has shown for <see cref="ActivationDelay"/>.
    /// </summary>
    protected override void OnUpdate()
    {
        SceneObject? loading = GameStatus.GetCanvasPanel(ScreenList.LOADING);
        if (loading is { ActiveInHierarchy: true }) AdvanceLoading();
        HoldToFire();
    }

    private void AdvanceLoading()
    {
        if (!loadStarted)
        {
            loadStarted = true;
            StartRoutine(BeginLoading(GameStatus.CurrentScene));
        }
        float delta = Time.FrameDelta;
        _loadingShownFor += delta;
        // The bar stops at exactly full: it never shows more than 100 percent.
        if (percentage < 100f) percentage = MathF.Min(100f, percentage + Runtime.Random.Float(5f, 30f) * delta);
        Image? bar = GameStatus.GetChild(ScreenList.LOADING, "LoadingImage")?.GetComponent<Image>();
        if (bar != null) bar.FillAmount = percentage / 100f;
        if (async == null || percentage < 100f || _loadingShownFor < ActivationDelay) return;
        // The menu's banner goes before the game comes in: a scene hiding it at its own start
        // leaves it drawn over the game's first frame, which may be a long one.
        AdmobController.instance?.HideBanner();
        async.AllowSceneActivation = true;
    }

    private IEnumerator BeginLoading(string levelName)
    {
        SceneLoadOperation load = Runtime.Scenes.LoadSceneAsync(levelName);
        async = load;
        load.AllowSceneActivation = false;
        yield return Wait.Until(() => load.IsDone);
    }
}
