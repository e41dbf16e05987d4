using System.Collections.Concurrent;

namespace Ridgeline.Game.Services;

/// <summary>
/// The game's own games-services platform: sign-in as the desktop user, score reports to local
/// leaderboards and the leaderboard screen. Like a real SDK it answers later: completion handlers
/// wait until <see cref="DeliverCallbacks"/> runs them on the game thread.
/// </summary>
public sealed class LocalGamesServices
{
    private readonly ConcurrentQueue<Action> _callbacks = new();

    public LocalGamesServices(LocalLeaderboardFile store, string userName)
    {
        Store = store ?? throw new ArgumentNullException(nameof(store));
        ArgumentException.ThrowIfNullOrEmpty(userName);
        UserName = userName;
    }

    public LocalLeaderboardFile Store { get; }

    /// <summary>The name the player signs in with.</summary>
    public string UserName { get; }

    /// <summary>Makes every sign-in fail (tests, and a desktop without a user name).</summary>
    public bool FailSignIn { get; set; }

    /// <summary>True once installed as the game's social platform.</summary>
    public bool Activated { get; private set; }

    public bool IsAuthenticated { get; private set; }

    public int SignInAttempts { get; private set; }

    /// <summary>The board on screen, or null.</summary>
    public string? ShownBoard { get; private set; }

    /// <summary>True while the leaderboard screen is open.</summary>
    public bool LeaderboardOpen => ShownBoard != null;

    /// <summary>The board the leaderboard screen opens on.</summary>
    public string DefaultBoard { get; set; } = "";

    public void Activate() => Activated = true;

    /// <summary>Signs the local user in; <paramref name="done"/> gets the result on the game thread.</summary>
    public void Authenticate(Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        SignInAttempts++;
        bool ok = !FailSignIn;
        _callbacks.Enqueue(() =>
        {
            IsAuthenticated = ok;
            done(ok);
        });
    }

    /// <summary>Reports a score to a board (kept when it is the player's best, and saved); <paramref name="done"/> gets whether the report was taken.</summary>
    public void ReportScore(long score, string board, Action<bool> done)
    {
        ArgumentException.ThrowIfNullOrEmpty(board);
        ArgumentNullException.ThrowIfNull(done);
        bool taken = IsAuthenticated;
        if (taken && Store.Submit(board, UserName, score)) taken = Store.Save();
        _callbacks.Enqueue(() => done(taken));
    }

    /// <summary>Opens the leaderboard screen on <see cref="DefaultBoard"/>.</summary>
    public void ShowLeaderboardUI() => ShownBoard = DefaultBoard;

    public void CloseLeaderboardUI() => ShownBoard = null;

    /// <summary>Runs the handlers waiting so far; returns how many ran.</summary>
    public int DeliverCallbacks()
    {
        int count = _callbacks.Count;
        for (int i = 0; i < count && _callbacks.TryDequeue(out Action? callback); i++) callback();
        return count;
    }
}
