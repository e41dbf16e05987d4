using System.Globalization;
using Ridgeline.Engine;

namespace Ridgeline.Game;

public sealed partial class GameGUI
{
    // Custom styles of the skin: the ones the layout names; a caption style for the screens'
    // buttons (whose own captions stay empty so the skin's plate carries the look); the words
    // written over the field: screen titles, the score box's row names, the result's tally; and
    // the flat plates under the counters and the fire button, and the bars of the focus frame.
    public const int ScopeStyle = 0, ScoreStyle = 1, TimerStyle = 2, CaptionStyle = 3, TitleStyle = 4, RowNameStyle = 5, TallyStyle = 6,
        ResumeStyle = 7, RestartStyle = 8, MenuStyle = 9, PlateStyle = 10, FirePlateStyle = 11, FocusStyle = 12, PauseStyle = 15;

    /// <summary>The screens' titles.</summary>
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

        Gui.Box(new Rect(0.43f * w, 0.01f * h, 0.2f * w, 0.1f * h), "", styles[PlateStyle]);
        Gui.Label(new Rect(0.47f * w, 0.02f * h, 0.12f * w, 0.08f * h), Clock(), styles[TimerStyle]);
        Gui.Box(new Rect(0f, 0.02f * h, 0.18f * w, 0.15f * h), "", styles[PlateStyle]);
        Gui.Label(new Rect(0.035f * w, 0.025f * h, 0.08f * w, 0.05f * h), Money(s.GetInt(DataList.CURRENT_SCORE)), styles[ScoreStyle]);
        Gui.Label(new Rect(0.035f * w, 0.1f * h, 0.08f * w, 0.05f * h), Money(s.GetInt(DataList.BONUS_SCORE)), styles[TimerStyle]);
        // The two rows are the run's kill money and its wave bonus; without names they read as one number twice.
        Gui.Label(new Rect(0.118f * w, 0.025f * h, 0.055f * w, 0.05f * h), "SCORE", styles[RowNameStyle]);
        Gui.Label(new Rect(0.118f * w, 0.1f * h, 0.055f * w, 0.05f * h), "BONUS", styles[RowNameStyle]);
        if (Gui.Button(new Rect(0.875f * w, 0.02f * h, 0.07f * w, 0.1f * h), new GuiContent(null, texPause), styles[PauseStyle])) Pause();

        // A won run takes its controls away too, or the fire area would still shoot under the result.
        // Nor are they drawn over the kill the action camera shows.
        if (!isPause && !isGameOver && !Hit_Body.showGameEnd && !FinalKillCamera.Showing(Runtime)) InPlayControls(w, h, styles);
        if (isPause) PauseOverlay(w, h, styles);
        if (isGameOver) ResultOverlay(w, h, styles, GameOverTitle);
        if (Hit_Body.showGameEnd)
        {
            BankBestTotal();
            ResultOverlay(w, h, styles, CompleteTitle);
        }
        Countdown();
    }

    /// <summary>How many buttons the screen up now has in its column: the pause's three, a result's two, none in play.</summary>
    private static int ScreenRows => isPause ? 3 : isGameOver || Hit_Body.showGameEnd ? 2 : 0;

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
        Gui.Box(fire, "", styles[FirePlateStyle]);
        // The round button sits on its plate as the canvas's does, whole rather than stretched to the area.
        float inset = UiStyle.IconInset * Scale(w, h);
        var button = new Rect(fire.X + inset, fire.Y + inset, fire.Width - 2f * inset, fire.Height - 2f * inset);
        string? shown = istexFire ? texFireFocus : texFire;
        if (shown != null) Gui.DrawTexture(button, shown, GuiScaleMode.ScaleToFit);
        if (istexFire) gunHanddle?.Shoot();
    }

    // The reference pixels of the shared look, on this screen: as the skin and the canvases scale.
    private static float Scale(float w, float h) => MathF.Min(w / SkinScale.ReferenceWidth, h / SkinScale.ReferenceHeight);

    private void PauseOverlay(float w, float h, GuiStyle[] styles)
    {
        Texture(new Rect(0f, 0f, w, h), pauseBG);
        Gui.Label(TitleRect(w, h), PausedTitle, styles[TitleStyle]);
        if (OverlayButton(w, h, 0, styles, ResumeStyle, "RESUME")) Resume();
        if (OverlayButton(w, h, 1, styles, RestartStyle, "RESTART"))
        {
            isPause = false;
            Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveSceneIndex);
        }
        if (OverlayButton(w, h, 2, styles, MenuStyle, "MENU"))
        {
            isPause = false;
            Runtime.Scenes.LoadScene(SceneList.TitleIndex);
        }
    }

    private void ResultOverlay(float w, float h, GuiStyle[] styles, string title)
    {
        Texture(new Rect(0f, 0f, w, h), GameOverBG);
        Gui.Label(TitleRect(w, h), title, styles[TitleStyle]);
        // Between the title and the column's first button, touching neither.
        var tally = new Rect((0.5f - TallyWidth / 2f) * w, 0.305f * h, TallyWidth * w, 0.07f * h);
        Gui.Box(tally, "", styles[PlateStyle]);
        Tally(tally, styles[TallyStyle]);
        if (OverlayButton(w, h, 0, styles, RestartStyle, "RESTART"))
            Runtime.Scenes.LoadScene(Runtime.Scenes.ActiveSceneIndex);
        if (OverlayButton(w, h, 1, styles, MenuStyle, "MENU"))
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

    // The overlays' title and buttons share one centred column, the buttons a step apart with a gap
    // between them. The title spans the tally's width: the screens' large titles would run past the buttons'.
    private const float ColumnWidth = 0.35f, ColumnTop = 0.38f, ButtonHeight = 0.13f, ButtonStep = 0.15f, TallyWidth = 0.43f;

    private static Rect TitleRect(float w, float h) => new((0.5f - TallyWidth / 2f) * w, 0.15f * h, TallyWidth * w, 0.15f * h);

    private static Rect ColumnRect(float w, float h, int row) =>
        new((0.5f - ColumnWidth / 2f) * w, (ColumnTop + row * ButtonStep) * h, ColumnWidth * w, ButtonHeight * h);

    // A button of the screen's column: touched, or pressed with A while it has the gamepad's focus.
    private bool OverlayButton(float w, float h, int row, GuiStyle[] styles, int style, string caption)
    {
        Rect rect = ColumnRect(w, h, row);
        bool pressed = Gui.Button(rect, "", styles[style]);
        Gui.Label(rect, caption, styles[CaptionStyle]);
        _focus.Frame(rect, row, styles[FocusStyle], UiStyle.FocusFrameWidth * Scale(w, h));
        return _focus.Pressed(row) || pressed;
    }

    private static void Texture(Rect rect, string? texture)
    {
        if (texture != null) Gui.DrawTexture(rect, texture);
    }

    // The score box's, the clock's and the result line's texts are made with the HUD, so play draws them without making strings.
    private const int MoneyShown = 999;
    private static readonly NumberTexts MoneyTexts = new(MoneyShown, "$ ");
    private static readonly NumberTexts TallyScores = new(MoneyShown, "SCORE $ "), TallyBonuses = new(MoneyShown, "BONUS $ ");
    private const string TimeLeft = "TIME LEFT ";
    private static readonly string[] ClockTexts = MakeClockTexts((int)WaveSeconds, "");
    private static readonly string[] TimeLeftTexts = MakeClockTexts((int)WaveSeconds, TimeLeft);

    private static string[] MakeClockTexts(int seconds, string prefix)
    {
        var texts = new string[seconds + 1];
        for (int i = 0; i <= seconds; i++) texts[i] = prefix + FormatClock(i / 60, i % 60);
        return texts;
    }

    private static string FormatClock(int minutes, float seconds) => string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, seconds);

    private static string Money(int value) => MoneyTexts[value];

    private int ClockKey => displayMinutes * 60 + (int)displaySeconds;

    private string Clock() => ClockKey >= 0 && ClockKey < ClockTexts.Length ? ClockTexts[ClockKey] : FormatClock(displayMinutes, displaySeconds);

    private string TimeLeftText() => ClockKey >= 0 && ClockKey < TimeLeftTexts.Length ? TimeLeftTexts[ClockKey] : TimeLeft + Clock();

    // The result's line: the run's score and bonus and the time left on the clock, which runs on
    // under the result. Three cells, each from its table, rather than one line made anew each second.
    private static readonly float[] TallyCells = [0.32f, 0.28f, 0.4f];

    private void Tally(Rect line, GuiStyle style)
    {
        StoredSettings s = Runtime.Settings;
        float x = line.X;
        for (int i = 0; i < TallyCells.Length; i++)
        {
            string text = i switch
            {
                0 => TallyScores[s.GetInt(DataList.CURRENT_SCORE)],
                1 => TallyBonuses[s.GetInt(DataList.BONUS_SCORE)],
                _ => TimeLeftText(),
            };
            float width = TallyCells[i] * line.Width;
            Gui.Label(new Rect(x, line.Y, width, line.Height), text, style);
            x += width;
        }
    }

    private SkinScale? _skinScale;
    private readonly DrawnFocus _focus = new();
}
