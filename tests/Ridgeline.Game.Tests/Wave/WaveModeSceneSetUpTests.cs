/*
 * Checks which soldiers, position, score and controls the real scene ends up with for each wave. A
 * Battlefield stores the wave, loads the scene and runs it for 120 frames; the tests then read the
 * result or go on to pick another wave through the selection screen. Both routes end in
 * AssertWave, so a wave must look the same however it was started. The expected values come from
 * the Waves table, whose group strings AssertWave unpacks.
 */
using System.Numerics;
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Wave;

/// <summary>
/// The real "S2_WaveMode" headless, with its behaviours as the scene wires them: each wave set up
/// at scene start from the stored "WavePoints", and from the in-scene wave selection by tapping
/// its buttons (in place for waves 1 to 4, through a reload for 5 and 6).
/// </summary>
public sealed class WaveModeSceneSetUpTests
{
    // Who is out walking per wave: "group:indices" ("*" for the whole group), the firing position, the base score.
    public static readonly TheoryData<int, string, int, int> Waves = new()
    {
        { 1, "1:*", 1, 0 },
        { 2, "2:*", 2, 15 },
        { 3, "3:*", 3, 40 },
        { 4, "1:0,1 2:0,2 3:0,3", 1, 65 },
        { 5, "5:* 1:0,2", 1, 95 },
        { 6, "6:*", 1, 115 },
    };

    /// <summary>
    /// There is no group 4: wave 4 is put together from soldiers of groups 1 to 3.
    /// </summary>
    private static readonly int[] GroupNumbers = { 1, 2, 3, 5, 6 };

    private sealed class Battlefield
    {
        /// <summary>
        /// A null wave leaves the key unset, which is a different case from a stored 0. The
        /// settings are written before the load because the scene reads them as it starts.
        /// </summary>
        public Battlefield(int? wave)
        {
            Game = new GameWorld(GameContent.CreateBuildList());
            GameContent.Install(Runtime);
            Player.Hiding = false;
            if (wave is { } stored) Game.Settings.SetInt(DataList.WAVE_POINTS, stored);
            // Opens all six waves, so that the selection tests can tap any of their buttons.
            Game.Settings.SetInt(DataList.UNLOCKED_LEVEL_INDEX, 6);
            Runtime.Scenes.LoadImmediately("S2_WaveMode");
            // Two seconds, enough for the soldiers to walk away from their first waypoint, which
            // AssertWave checks.
            Host.Step(120);
        }

        public GameWorld Game { get; }
        public Runtime Runtime => Game.Runtime;
        public HeadlessHost Host => Game.Host;
        public SceneObject Rig => Runtime.FindWithTag("Player")!;
        public SceneObject Named(string name) => Runtime.FindIncludingInactive(name) ?? throw new Xunit.Sdk.XunitException($"The scene has no \"{name}\".");

        /// <summary>
        /// Takes the children in scene order, hidden ones too; the indices in the Waves table count
        /// along this list. The name filter drops children that are not soldiers.
        /// </summary>
        public IEnumerable<SceneObject> Soldiers(int group) =>
            Named("wavePoint" + group).Transform.Children.Select(t => t.SceneObject).Where(o => o.Name.StartsWith("Marine_Troop_", StringComparison.Ordinal));

        /// <summary>
        /// Fails with the button's name if it is not active, so a hidden button is reported as such
        /// and not as a tap without effect.
        /// </summary>
        public void Tap(string name)
        {
            SceneObject button = Runtime.Find(name) ?? throw new Xunit.Sdk.XunitException($"\"{name}\" is not on screen.");
            Host.Input.Tap(RectTransform.Of(button).ScreenRect.Center);
            Host.Step(2);
        }
    }

    [Theory]
    [MemberData(nameof(Waves))]
    public void The_stored_wave_is_set_up_when_the_scene_starts(int wave, string out_, int position, int baseScore)
    {
        var field = new Battlefield(wave);
        AssertWave(field, wave, out_, position, baseScore);
        Assert.Equal(1f, PlayerHealth.Fill);
    }

    /// <summary>
    /// Null, zero, above the range and below it all fall back to wave 1. AssertWave also finds 1 in
    /// the settings, so the bad value is replaced there, and the notice must be logged once, not
    /// repeated.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-3)]
    public void A_missing_or_unknown_stored_wave_starts_wave_1_and_says_so(int? stored)
    {
        var field = new Battlefield(stored);
        AssertWave(field, 1, "1:*", 1, 0);
        Assert.Equal(1, field.Runtime.Settings.GetInt(DataList.LEVEL_NUMBER));
        Assert.Single(field.Game.Logs.Lines, l => l.Line.Contains("starting wave 1", StringComparison.Ordinal));
    }

    /// <summary>
    /// Health starts at 0.5 so that the two kinds of start can be told apart: an in-place start
    /// adds to the bar, a reload fills it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Waves))]
    public void The_wave_selection_starts_a_wave_with_its_health_bonus(int wave, string out_, int position, int baseScore)
    {
        var field = new Battlefield(1);
        PlayerHealth.Set(0.5f);
        GameStatus.SetCanvasScreen(ScreenList.SELECT_WAVE);
        field.Host.Step();
        field.Tap("Wave" + wave);
        if (wave >= 5)
        {
            // The scene reloads into the wave; the new scene's bar starts full.
            field.Host.Step(120);
            Assert.Equal(1f, PlayerHealth.Fill);
            Assert.True(field.Named(wave == 5 ? "WeaponInfo" : "DroneInfo").ActiveSelf, "the wave's notice is shown a second in");
        }
        else
        {
            field.Host.Step(60);
            // The in-place start gives its +0.15 twice, so a half-full bar ends at 0.8.
            Assert.Equal(0.8f, PlayerHealth.Fill, 3);
        }
        Assert.False(field.Named(ScreenList.SELECT_WAVE).ActiveSelf);
        AssertWave(field, wave, out_, position, baseScore);
    }

    /// <summary>
    /// Calls the control directly, because the button is not shown in wave 1. The 30 frames would
    /// reveal a press that was kept and carried out late.
    /// </summary>
    [Fact]
    public void A_cover_press_before_the_swap_is_on_neither_hides_the_player_nor_walks_him_into_cover_later()
    {
        var field = new Battlefield(1);
        GameplayControls.PositionSwap();
        field.Host.Step(30);
        Assert.False(Player.Hiding);
        Assert.Equal(0, field.Rig.GetComponent<Player>()!.index);
    }

    /// <summary>
    /// Checks a whole battlefield against one row of the table; the scene must have run long enough
    /// for the soldiers to be on the move.
    /// </summary>
    private static void AssertWave(Battlefield field, int wave, string out_, int position, int baseScore)
    {
        Assert.Equal(2, field.Runtime.Scenes.ActiveSceneIndex);
        Assert.Equal(wave, field.Runtime.Settings.GetInt(DataList.WAVE_POINTS));
        Assert.Equal(baseScore, field.Runtime.Settings.GetInt(DataList.CURRENT_SCORE));
        Assert.True(field.Named(ScreenList.HUD).ActiveSelf);

        // Unpacks a string such as "1:0,1 2:0,2 3:0,3": the first part picks soldiers 0 and 1 of
        // group 1, and the three parts together give six men. A "*" takes the whole group.
        var expected = new HashSet<SceneObject>();
        foreach (string part in out_.Split(' '))
        {
            string[] g = part.Split(':');
            List<SceneObject> men = field.Soldiers(int.Parse(g[0])).ToList();
            expected.UnionWith(g[1] == "*" ? men : g[1].Split(',').Select(i => men[int.Parse(i)]));
        }
        List<SceneObject> all = GroupNumbers.SelectMany(field.Soldiers).ToList();
        List<SceneObject> shown = all.Where(o => o.ActiveInHierarchy).ToList();
        // Compares in both directions, so a missing soldier fails as surely as one left over from
        // another wave.
        Assert.True(expected.SetEquals(shown), $"wave {wave} shows {string.Join(", ", shown.Select(o => o.Path))}");
        foreach (SceneObject soldier in expected)
        {
            WaypointMover mover = soldier.GetComponent<WaypointMover>()!;
            Assert.True(mover.IsMoving, $"{soldier.Name} of wave {wave} stands still");
            // IsMoving alone could be true of a soldier who walks on the spot, so the distance
            // covered is checked as well.
            Assert.True(Vector3.Distance(soldier.Transform.Position, mover.Waypoints[0].Position) > 0.5f, $"{soldier.Name} has not left its first waypoint");
        }

        Transform firing = field.Named("FiringPosition" + position).Transform;
        Assert.True(Vector3.Distance(firing.Position, field.Rig.Transform.Position) < 0.01f, $"the rig stands at {field.Rig.Transform.Position}, not at firing position {position}");
        Assert.True(Rotations.Angle(firing.Rotation, field.Rig.Transform.Rotation) < 0.5f, "the rig does not face its position's view");
        // The Player component and the swap button go together: both are on from wave 5 and off
        // before it.
        Assert.Equal(wave >= 5, field.Rig.GetComponent<Player>()!.Enabled);
        Assert.Equal(wave >= 5, field.Named("PositionSwapButton").ActiveSelf);
        Assert.Equal(wave == 5, field.Named("Tank").ActiveInHierarchy);
        Assert.Equal(wave == 6, field.Named("Drone").ActiveInHierarchy);
        Assert.Equal("Sniper 40A3", field.Rig.GetComponent<GunHanddle>()!.CurrentGun!.Name);
    }
}
