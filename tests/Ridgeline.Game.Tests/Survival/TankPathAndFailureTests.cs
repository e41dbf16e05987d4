/*
 * Covers the survival tank from spawn to wreck, and the timed failure screen. A spawned tank takes
 * a numbered path, drives to that path's end marker and holds the static Tank.locked flag until it
 * arrives; the flag is shared, so one tank on the move keeps the others from firing. Tanks come
 * from a template pool, so several tests check that a reused copy carries nothing over from its
 * last life. Time is simulated: the tests advance the world by frames or seconds and compare
 * positions, counters and active flags.
 */
using System.Numerics;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Survival;

public sealed class TankPathAndFailureTests
{
    private readonly SurvivalWorld _w = new();

    /// <summary>
    /// The single step after creation lets the tank take its path and lock firing, so a returned
    /// tank has already driven one frame.
    /// </summary>
    private SceneObject SpawnTank()
    {
        SceneObject tank = _w.Runtime.Instantiate(TemplatePaths.SurvivalTank, Vector3.Zero, Quaternion.Identity);
        _w.Step();
        return tank;
    }

    private Vector3 Marker(string name) => _w.Runtime.Find(name)!.Transform.Position;

    [Fact]
    public void A_new_tank_starts_on_a_path_drives_it_at_2_m_s_and_only_then_may_fire()
    {
        SceneObject tank = SpawnTank();
        TankSurvivalScript path = tank.GetComponent<TankSurvivalScript>()!;
        string n = path.PathNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Vector3 end = Marker("TankPath" + n + "End");
        Assert.True(Tank.locked);
        // The path is 20 m long and one frame at 2 m/s has been driven: 20 - 2/60 is about 19.97 m
        // left.
        Assert.Equal(20f - 2f / 60f, Vector3.Distance(tank.Transform.Position, end), 2);
        // The dot product of two unit vectors is 1 only when they point the same way, so the tank
        // must face the end of its path.
        Assert.Equal(0f, Vector3.Dot(Vector3.Normalize(end - tank.Transform.Position), tank.Transform.Forward) - 1f, 3);

        // 5 s at 2 m/s covers 10 of the 20 m, and firing is still locked halfway.
        _w.Seconds(5f);
        Assert.Equal(10f, Vector3.Distance(tank.Transform.Position, end), 1);
        Assert.True(Tank.locked);
        // The total is now 10.1 s, just past the 10 s the drive takes. The exact comparison that
        // follows means the tank stops on the marker without overshooting.
        _w.Seconds(5.1f);
        Assert.Equal(end, tank.Transform.Position);
        Assert.False(Tank.locked);
        _w.Seconds(5.5f);
        Assert.NotNull(_w.Runtime.Find("Rocket(Clone)"));
    }

    [Fact]
    public void A_second_tank_silences_the_first_until_it_arrives()
    {
        SceneObject first = SpawnTank();
        // 10 s of driving and 2 s to spare, so the first tank has arrived and released the lock.
        _w.Seconds(12f);
        Assert.False(Tank.locked);
        Tank firing = first.GetComponent<Tank>()!;
        _w.Seconds(6f);
        // Kept to show that the first tank's fire timer stands still while the second one drives.
        float gathered = firing.fireTime;

        SpawnTank();
        Assert.True(Tank.locked);
        // 9 s of the second tank's 10 s drive: still locked, and the first timer has not moved.
        // The next 1.2 s carry it past arrival.
        _w.Seconds(9f);
        Assert.True(Tank.locked);
        Assert.Equal(gathered, firing.fireTime, 3);
        _w.Seconds(1.2f);
        Assert.False(Tank.locked);
        // One more frame with the lock open lets the first timer run on from where it stopped.
        _w.Step();
        Assert.True(firing.fireTime > gathered);
    }

    [Fact]
    public void In_the_survival_mode_a_tank_takes_any_of_the_three_paths_and_in_the_wave_mode_the_first()
    {
        var survival = new HashSet<int>();
        // If the three paths are drawn evenly and independently, 30 tanks miss one of them about
        // once in 64,000 runs.
        for (int i = 0; i < 30; i++) survival.Add(SpawnTank().GetComponent<TankSurvivalScript>()!.PathNumber);
        Assert.Equal(new[] { 1, 2, 3 }, survival.Order());

        GameStatus.InfinityMode = false;
        for (int i = 0; i < 10; i++) Assert.Equal(1, SpawnTank().GetComponent<TankSurvivalScript>()!.PathNumber);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_tank_switched_off_is_removed_in_the_survival_field_only(bool survival, bool removed)
    {
        SceneObject tank = SpawnTank();
        // The mode is set after the spawn, so the case turns on the mode in force when the tank is
        // switched off.
        GameStatus.InfinityMode = survival;
        tank.SetActive(false);
        _w.Step();
        // Removed, a wreck waits in its template's pool: the next tank is the same copy.
        GameStatus.InfinityMode = true;
        Assert.Equal(removed, ReferenceEquals(tank, SpawnTank()));
    }

    [Fact]
    public void A_wreck_sent_again_from_the_pool_is_a_new_tank_on_a_path_of_its_own()
    {
        SceneObject tank = SpawnTank();
        // 10 s of driving leaves about 8 s at the end of the path, enough for the fire timer to
        // hold a value that reuse must clear.
        _w.Seconds(18f);
        Tank t = tank.GetComponent<Tank>()!;
        Assert.True(t.fireTime > 0f);
        t.Die(tank.Transform.Position, mustDie: true);
        _w.Step();
        Assert.False(tank.ActiveSelf);

        var paths = new HashSet<int>();
        for (int i = 0; i < 12; i++)
        {
            SceneObject again = SpawnTank();
            // The pool must hand back the same object on each turn, otherwise the checks below
            // would pass trivially on a fresh copy.
            Assert.Same(tank, again);
            TankSurvivalScript path = again.GetComponent<TankSurvivalScript>()!;
            paths.Add(path.PathNumber);
            string n = path.PathNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
            Assert.Equal(20f - 2f / 60f, Vector3.Distance(again.Transform.Position, Marker("TankPath" + n + "End")), 2);
            Assert.True(Tank.locked);
            Assert.False(t.destroyed);
            Assert.Equal(0, t.hitCount);
            Assert.Equal(0f, t.fireTime);
            Assert.True(again.GetComponent<Collider>()!.Enabled);
            // Switching the tank off and stepping returns it to the pool. Without this the next
            // spawn could not be the same copy.
            again.SetActive(false);
            _w.Step();
        }
        Assert.Equal(new[] { 1, 2, 3 }, paths.Order());
    }

    [Fact]
    public void Putting_a_tank_on_its_path_makes_it_whole_again()
    {
        SceneObject tank = SpawnTank();
        Tank t = tank.GetComponent<Tank>()!;
        // The damage is written by hand and Reset called directly, so the repair is checked apart
        // from the pool and the path.
        t.hitCount = 7;
        t.destroyed = true;
        tank.GetComponent<BoxCollider>()!.Enabled = false;
        tank.GetComponent<TankSurvivalScript>()!.Reset();
        Assert.Equal(0, t.hitCount);
        Assert.False(t.destroyed);
        Assert.True(tank.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void The_failure_text_stands_2_s_then_the_panel_without_buttons_then_the_buttons_0_2_s_later()
    {
        SceneObject canvas = _w.Runtime.Find("Canvas")!;
        SceneObject died = canvas.FindChild("DiedText")!;
        Text text = new SceneObject(_w.Runtime, "Text", died).AddComponent<Text>();
        var over = new SceneObject(_w.Runtime, "GameOverPanel", canvas);
        SceneObject restart = new(_w.Runtime, "restart", over), menu = new(_w.Runtime, "menu", over);
        over.SetActive(false);
        died.AddComponent(new FailedPanel1 { restart = restart, menu = menu, gameOverPanel = over });
        // Three seconds with a living player, longer than the whole sequence, show that the
        // countdown starts with the death and not when the component is added.
        _w.Seconds(3f);
        Assert.False(over.ActiveSelf);

        _w.HealthBar.FillAmount = 0f;
        PlayerStatus.CheckDie();
        Assert.True(died.ActiveSelf);
        // Just short of the 2 s limit: the text still stands. The next 0.1 s brings the total to
        // 2.05 s, where text and panel change places.
        _w.Seconds(1.95f);
        Assert.True(text.Enabled);
        Assert.False(over.ActiveSelf);
        _w.Seconds(0.1f);
        Assert.False(text.Enabled);
        Assert.True(over.ActiveSelf);
        Assert.False(restart.ActiveSelf);
        Assert.False(menu.ActiveSelf);
        // 2.25 s after the death, past the 2.2 s at which the buttons are due.
        _w.Seconds(0.2f);
        Assert.True(restart.ActiveSelf);
        Assert.True(menu.ActiveSelf);
        Assert.True(_w.Game.Logs.Contains(LogLevel.Debug, "Before showing ad"));
    }
}
