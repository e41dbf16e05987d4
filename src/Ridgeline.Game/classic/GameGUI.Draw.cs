using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

public sealed partial class GameGUI
{

    // Custom styles of the skin: the ones the layout names, a caption style for the overlays'
    // buttons (whose own captions stay empty so a skin's plate art can carry the look), and the
    // words written over the art: overlay titles, the score box's row names, the result's tally.
    private const int ScopeStyle = 0, ScoreStyle = 1, TimerStyle = 2, CaptionStyle = 3, TitleStyle = 4, RowNameStyle = 5, TallyStyle = 6,
        ResumeStyle = 7, RestartStyle = 8, MenuStyle = 9, PauseStyle = 15;

    /// <summary>The titles written over the overlays' title art.</summary>
    public const string PausedTitle = "PAUSED", GameOverTitle = "GAME OVER", CompleteTitle = "MISSION COMPLETE";

    protected override void OnGui()
    {
        if (guiSkin == null || guiSkin.CustomStyles.Length <= PauseStyle) return;
        Gui.Skin = guiSkin;
        if (_skinScale?.Skin != guiSkin) _skinScale = new SkinScale(guiSkin);
        _skinScale.Apply(Gui.ScreenWidth, Gui.ScreenHeight);
        GuiStyle[] styles = guiSkin.CustomStyles;
        styles[ScoreStyle].FontSize = styles[TimerStyle].FontSize;
        float w = Gui.ScreenWidth, h = Gui.ScreenHeight;
        StoredSettings s = Runtime.Settings;

        Texture(new Rect(0.43f * w, 0.01f * h, 0.2f * w, 0.1f * h), textBG);
        Gui.Label(new Rect(0.47f * w, 0.02f * h, 0.12f * w, 0.08f * h), Clock(), styles[TimerStyle]);
        Texture(new Rect(0f, 0.02f * h, 0.18f * w, 0.15f * h), textBG);
        Gui.Label(new Rect(0.035f * w, 0.025f * h, 0.08f * w, 0.05f * h), Money(s.GetInt(DataList.CURRENT_SCORE)), styles[ScoreStyle]);
        Gui.Label(new Rect(0.035f * w, 0.1f * h, 0.08f * w, 0.05f * h), Money(s.GetInt(DataList.BONUS_SCORE)), styles[TimerStyle]);
        // The two rows are the run's kill money and its wave bonus; without names they read as one number twice.
        Gui.Label(new Rect(0.118f * w, 0.025f * h, 0.055f * w, 0.05f * h), "SCORE", styles[RowNameStyle]);
        Gui.Label(new Rect(0.118f * w, 0.1f * h, 0.055f * w, 0.05f * h), "BONUS", styles[RowNameStyle]);
        if (Gui.Button(new Rect(0.875f * w, 0.02f * h, 0.07f * w, 0.1f * h), "", styles[PauseStyle])) Pause();

        // A won run takes its controls away too, or the fire area would still shoot under the result.
        // Nor are they drawn over the kill the action camera shows.
        if (!isPause && !isGameOver && !Hit_Body.showGameEnd && !FinalKillCamera.Showing(Runtime)) InPlayControls(w, h, styles);
        if (isPause) PauseOverlay(w, h, styles);
        if (isGameOver) ResultOverlay(w, h, styles, gameover_logo, GameOverTitle);
        if (Hit_Body.showGameEnd)
        {
            BankBestTotal();
            ResultOverlay(w, h, styles, gamecomplete_logo, CompleteTitle);
        }
        Countdown();
    }

    /// <summary>Brings up the drawn pause, as its button does; the game clock runs on. Already paused, nothing changes.</summary>
    public void Pause()
    {
        if (isPause) return;
        isPause = true;
        PauseStrt = Now;
    }

    /// <summary>Takes the drawn pause down, as its RESUME button does, crediting the paused time back to the countdown. Not paused, nothing changes.</summary>
    public void Resume()
    {
        if (!isPause) return;
        isPause = false;
        PauseEnd += Now - PauseStrt;
    }

    private void InPlayControls(float w, float h, GuiStyle[] styles)
    {
        if (texScope != null && Gui.Button(new Rect(0.05f * w, 0.75f * h, 0.15f * w, 0.15f * h), GuiContent.FromImage(texScope), styles[ScopeStyle]))
            ScopeControls.Cycle(gunHanddle);
        var fire = new Rect(0.8f * w, 0.6f * h, 0.15f * w, 0.25f * h);
        if (istexFire)
        {
            Texture(fire, texFireFocus);
            gunHanddle?.Shoot();
        }
        else Texture(fire, texFire);
    }

    private void PauseOverlay(float w, float h, GuiStyle[] styles)
    {
        Texture(new Rect(0f, 0f, w, h), pauseBG);
        Title(TitleRect(w, h), pauselogo, PausedTitle, styles);
        if (OverlayButton(ColumnRect(w, h, 0), styles, ResumeStyle, "RESUME")) Resume();
        if (OverlayButton(ColumnRect(w, h, 1), styles, RestartStyle, "RESTART"))
        {
            isPause = false;
            Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveSceneIndex);
        }
        if (OverlayButton(ColumnRect(w, h, 2), styles, MenuStyle, "MENU"))
        {
            isPause = false;
            Runtime.Scenes.LoadScene(SceneList.TitleIndex);
        }
    }

    private void ResultOverlay(float w, float h, GuiStyle[] styles, string? titleArt, string title)
    {
        Texture(new Rect(0f, 0f, w, h), GameOverBG);
        Title(TitleRect(w, h), titleArt, title, styles);
        // Between the title and the column's first button, touching neither.
        var tally = new Rect((0.5f - TallyWidth / 2f) * w, 0.305f * h, TallyWidth * w, 0.07f * h);
        Texture(tally, textBG);
        Gui.Label(tally, Tally(), styles[TallyStyle]);
        if (OverlayButton(ColumnRect(w, h, 0), styles, RestartStyle, "RESTART"))
            Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveSceneIndex);
        if (OverlayButton(ColumnRect(w, h, 1), styles, MenuStyle, "MENU"))
            Runtime.Scenes.LoadScene(SceneList.TitleIndex);
    }

    private void Countdown()
    {
        StoredSettings s = Runtime.Settings;
        int score = s.GetInt(DataList.CURRENT_SCORE), wave = s.GetInt(DataList.WAVE_POINTS);
        if (score <= 9 && wave == 1) guiTime = Now - startTime;
        else if (score >= 10 && wave >= 2) guiTime = Now - temp;
        restSeconds = countDownSeconds - guiTime + PauseEnd;
        roundedRestSeconds = MathF.Ceiling(restSeconds);
        // Death is tested first: with time on the clock a fallen player must still end the run.
        if (!PlayerStatus.IsPlayerAlive || (roundedRestSeconds == 0f && !isPause))
        {
            isGameOver = true;
            displayMinutes = 0;
            displaySeconds = 0f;
            BankBestTotal();
        }
        else if (roundedRestSeconds >= 1f && !isPause)
        {
            displaySeconds = roundedRestSeconds % 60f;
            displayMinutes = (int)(roundedRestSeconds / 60f);
        }
        if (Hit_Body.showNextWave || Hit_Body.showFinalWave || Hit_Body.showGameEnd) lastWaveRemTime = (int)roundedRestSeconds;
    }

    // The overlays' title and buttons share one centred column, the buttons a step apart with a gap between them.
    private const float ColumnWidth = 0.35f, ColumnTop = 0.38f, ButtonHeight = 0.13f, ButtonStep = 0.15f, TallyWidth = 0.43f;

    private static Rect TitleRect(float w, float h) => new((0.5f - ColumnWidth / 2f) * w, 0.15f * h, ColumnWidth * w, 0.15f * h);

    private static Rect ColumnRect(float w, float h, int row) =>
        new((0.5f - ColumnWidth / 2f) * w, (ColumnTop + row * ButtonStep) * h, ColumnWidth * w, ButtonHeight * h);

    private static bool OverlayButton(Rect rect, GuiStyle[] styles, int style, string caption)
    {
        bool pressed = Gui.Button(rect, "", styles[style]);
        Gui.Label(rect, caption, styles[CaptionStyle]);
        return pressed;
    }

    private static void Title(Rect rect, string? art, string title, GuiStyle[] styles)
    {
        Texture(rect, art);
        Gui.Label(rect, title, styles[TitleStyle]);
    }

    private static void Texture(Rect rect, string? texture)
    {
        if (texture != null) Gui.DrawTexture(rect, texture);
    }

    // The score box's and the clock's texts are made with the HUD, so play draws them without making strings.
    private static readonly NumberTexts MoneyTexts = new(MoneyShown, "$ ");
    private const int MoneyShown = 999;
    private static readonly string[] ClockTexts = MakeClockTexts((int)WaveSeconds);

    private static string[] MakeClockTexts(int seconds)
    {
        var texts = new string[seconds + 1];
        for (int i = 0; i <= seconds; i++) texts[i] = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", i / 60, i % 60);
        return texts;
    }

    private static string Money(int value) => MoneyTexts[value];

    private string Clock()
    {
        int key = displayMinutes * 60 + (int)displaySeconds;
        return key >= 0 && key < ClockTexts.Length
            ? ClockTexts[key]
            : string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", displayMinutes, displaySeconds);
    }

    // The result's line: the run's score and bonus and the time that was left on the clock.
    private string Tally()
    {
        StoredSettings s = Runtime.Settings;
        int score = s.GetInt(DataList.CURRENT_SCORE), bonus = s.GetInt(DataList.BONUS_SCORE);
        string clock = Clock();
        if (score != _tallyScore || bonus != _tallyBonus || !ReferenceEquals(clock, _tallyClock) || _tallyText.Length == 0)
        {
            (_tallyScore, _tallyBonus, _tallyClock) = (score, bonus, clock);
            _tallyText = string.Format(CultureInfo.InvariantCulture, "SCORE $ {0}    BONUS $ {1}    TIME LEFT {2}", score, bonus, clock);
        }
        return _tallyText;
    }

    private SkinScale? _skinScale;
    private int _tallyScore, _tallyBonus;
    private string _tallyText = "", _tallyClock = "";
}
