using System.Globalization;
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game.Services;

namespace Ridgeline.Game;

/// <summary>
/// The leaderboard screen of the games service, over the game on a canvas of its own: the best
/// scores with the player's own row highlighted (added at the foot with its rank when it is not
/// among the best), closed with its button or Escape.
/// </summary>
public sealed class LeaderboardOverlay : Behaviour
{
    public const int Rows = 10;

    private readonly Text[] _rows = new Text[Rows];
    private readonly Image[] _marks = new Image[Rows];
    private PlayGamesScript _owner = null!;
    private SceneObject _screen = null!;

    /// <summary>True while the screen is open.</summary>
    public bool Covering => _owner.Sdk.LeaderboardOpen;

    /// <summary>The frame on which it last closed, so the closing Escape goes no further.</summary>
    public int ClosedOnFrame { get; private set; } = -1;

    /// <summary>The rows as shown, for tests and the report.</summary>
    public IReadOnlyList<Text> RowTexts => _rows;

    /// <summary>The row drawn highlighted, or -1.</summary>
    public int HighlightedRow { get; private set; } = -1;

    internal static LeaderboardOverlay Create(PlayGamesScript owner)
    {
        Runtime rt = owner.Runtime;
        var root = new SceneObject(rt, "LeaderboardOverlay", owner.SceneObject);
        root.AddComponent(new Canvas { SortOrder = ServiceOverlay.SortOrder + 1 });
        SceneObject screen = UiKit.Fill(rt, "LeaderboardScreen", root);
        UiKit.Box(screen, UiKit.Ink.WithAlpha(0.75f), 0f);
        SceneObject card = UiKit.Node(rt, "Card", screen, Vector2.Zero, new Vector2(660f, 600f));
        UiKit.Box(card, UiKit.Charcoal, 18f);
        UiKit.Label(rt, "Title", card, new Vector2(0f, 255f), new Vector2(600f, 60f), "LEADERBOARD", 40, UiKit.Amber, bold: true);
        var overlay = root.AddComponent(new LeaderboardOverlay { _owner = owner, _screen = screen });
        for (int i = 0; i < Rows; i++)
        {
            SceneObject row = UiKit.Node(rt, "Row" + (i + 1).ToString(CultureInfo.InvariantCulture), card, new Vector2(0f, 190f - i * 42f), new Vector2(580f, 38f));
            overlay._marks[i] = UiKit.Box(row, UiKit.Amber.WithAlpha(0.25f), 8f);
            overlay._rows[i] = UiKit.Label(rt, "Text", row, Vector2.Zero, new Vector2(560f, 38f), "", 26, UiKit.Sand, TextAlignment.MiddleLeft);
        }
        Button close = UiKit.Button(rt, "LeaderboardClose", card, new Vector2(0f, -255f), new Vector2(220f, 60f), "CLOSE", plate: UiKit.OliveLight);
        close.AddClick(overlay.Close);
        screen.SetActive(false);
        return overlay;
    }

    protected override void OnUpdate()
    {
        bool open = _owner.Sdk.LeaderboardOpen;
        if (open && Runtime.Input.GetKeyDown(Key.Escape))
        {
            Close();
            open = false;
        }
        if (open == _screen.ActiveSelf) return;
        if (open) Fill();
        _screen.SetActive(open);
    }

    /// <summary>Closes the screen (its button, Escape).</summary>
    public void Close()
    {
        if (!_owner.Sdk.LeaderboardOpen) return;
        _owner.Sdk.CloseLeaderboardUI();
        _screen.SetActive(false);
        ClosedOnFrame = Runtime.Time.FrameCount;
    }

    private void Fill()
    {
        LocalGamesServices sdk = _owner.Sdk;
        string board = sdk.ShownBoard ?? sdk.DefaultBoard;
        IReadOnlyList<LeaderboardEntry> all = sdk.Store.Top(board, int.MaxValue);
        int own = -1;
        for (int i = 0; i < all.Count; i++)
            if (all[i].Player == sdk.UserName) own = i;
        HighlightedRow = -1;
        for (int row = 0; row < Rows; row++)
        {
            // The player's own score takes the last row when it is not among the best.
            int entry = row == Rows - 1 && own >= Rows ? own : row;
            bool mine = entry == own;
            _rows[row].Value = entry < all.Count ? Line(entry + 1, all[entry]) : row == 0 ? "No scores yet: play a wave!" : "";
            _rows[row].Color = mine ? UiKit.Amber : UiKit.Sand;
            _marks[row].Enabled = mine && entry < all.Count;
            if (mine && entry < all.Count) HighlightedRow = row;
        }
    }

    private static string Line(int rank, LeaderboardEntry entry) =>
        $"{rank,2}.  {entry.Player,-24} {entry.Score.ToString(CultureInfo.InvariantCulture),10}";
}
