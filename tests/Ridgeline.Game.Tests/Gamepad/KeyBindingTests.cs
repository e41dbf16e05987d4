/*
 * Checks key bindings at three levels: KeyBindings over in-memory settings, a running wave, and
 * the controls screen in the menu. TryBind returns null when it accepts a key and otherwise the
 * reason as text, which the screen builds into its message. Bindings live in the settings under
 * one stored key per action, so a test can prepare them before the bindings are read or the scene
 * is opened.
 */
using Ridgeline.Content;
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Gamepad;

/// <summary>
/// Rebinding the desktop's keys: a free key is bound and stored, a key that is another control's
/// or that already means something is refused with the reason, and the controls screen takes the
/// next key pressed, says what happened and shows the keys bound.
/// </summary>
public sealed class KeyBindingTests
{
    /// <summary>
    /// Action, key asked for, and the refusal expected, null meaning accepted. Fire on F is
    /// accepted because F is already its own key, while Pause on F clashes with Fire. Escape and R
    /// are refused as well, for the meanings they already have.
    /// </summary>
    public static TheoryData<ControlAction, Key, string?> Rebinds() => new()
    {
        { ControlAction.Fire, Key.G, null },
        { ControlAction.Fire, Key.F, null },
        { ControlAction.HoldBreath, Key.Space, null },
        { ControlAction.Scope, Key.C, "C IS ALREADY SWITCH WEAPON" },
        { ControlAction.Pause, Key.F, "F IS ALREADY FIRE" },
        { ControlAction.SwapPosition, Key.LeftShift, "LEFT SHIFT IS ALREADY HOLD BREATH" },
        { ControlAction.Fire, Key.Escape, "ESCAPE IS ALREADY BACK" },
        { ControlAction.Pause, Key.R, "R IS ALREADY RELOAD" },
        { ControlAction.Fire, Key.None, "NO KEY GIVEN" },
    };

    [Theory]
    [MemberData(nameof(Rebinds))]
    public void A_free_key_is_bound_and_stored_and_a_taken_one_refused(ControlAction action, Key key, string? refusal)
    {
        var settings = StoredSettings.InMemory(new Log(LogLevel.Error, new CaptureLogSink()));
        KeyBindings keys = KeyBindings.Of(settings);
        Key before = keys.KeyFor(action);

        Assert.Equal(refusal, keys.TryBind(action, key));

        // A refusal must leave the action on the key it had before.
        Key now = refusal == null ? key : before;
        Assert.Equal(now, keys.KeyFor(action));
        // What is stored is the key's enum name, the same form the read-back test below writes by
        // hand.
        Assert.Equal(refusal == null ? key.ToString() : "", settings.GetString(KeyBindings.StoredKey(action)));
    }

    [Fact]
    public void Stored_keys_are_read_back_and_a_stored_clash_or_nonsense_falls_back_to_the_first_key()
    {
        var settings = StoredSettings.InMemory(new Log(LogLevel.Error, new CaptureLogSink()));
        settings.SetString(KeyBindings.StoredKey(ControlAction.Fire), "G");
        settings.SetString(KeyBindings.StoredKey(ControlAction.Scope), "G");
        settings.SetString(KeyBindings.StoredKey(ControlAction.Pause), "NoSuchKey");
        KeyBindings keys = KeyBindings.Of(settings);
        // Fire takes G, so the same G stored for Scope is a clash and Scope falls back to Z. The
        // unreadable name for Pause falls back to P.
        Assert.Equal((Key.G, Key.Z, Key.P), (keys.KeyFor(ControlAction.Fire), keys.KeyFor(ControlAction.Scope), keys.KeyFor(ControlAction.Pause)));
    }

    [Fact]
    public void Rebound_keys_fire_and_pause_the_wave_and_the_old_ones_no_longer_do()
    {
        var world = new ContentWorld();
        world.Runtime.Settings.SetInt(DataList.WAVE_POINTS, 1);
        KeyBindings keys = KeyBindings.Of(world.Runtime.Settings);
        // The order matters: Pause has to leave P first, or P would be refused to Fire as already
        // taken.
        Assert.Null(keys.TryBind(ControlAction.Pause, Key.G));
        Assert.Null(keys.TryBind(ControlAction.Fire, Key.P));
        world.Open(SceneNames.WaveMode);
        world.Host.Step(3);
        Sniper rifle = world.Runtime.FindWithTag(HierarchyList.PLAYER)!.GetComponentInChildren<Sniper>()!;
        int rounds = rifle.Bullets;

        world.Host.Input.Press(Key.F);
        world.Host.Step(2);
        // F was Fire's first key; an unchanged round count shows it no longer shoots.
        Assert.Equal(rounds, rifle.Bullets);
        world.Host.Input.Press(Key.P);
        world.Host.Step(2);
        // One round gone shows that P now fires, and a time scale still at 1 shows that it no
        // longer pauses.
        Assert.Equal((rounds - 1, 1f), (rifle.Bullets, world.Runtime.Time.Scale));
        world.Host.Input.Press(Key.G);
        world.Host.Step(2);
        Assert.Equal(0f, world.Runtime.Time.Scale);
    }

    [Fact]
    public void The_controls_screen_binds_the_next_key_refuses_a_taken_one_and_escape_keeps_the_old()
    {
        var menu = new MenuWorld(noAds: true);
        menu.Tap("settingPlate");
        menu.Tap("controls");
        Text message = menu.Shown("ControlsMessage").GetComponent<Text>()!;
        // Looks the cell up again on each call, so the text read is that of the control shown at
        // that moment.
        Text KeyCell(ControlAction action) => menu.Shown("Key" + action).FindChild("Label")!.GetComponent<Text>()!;

        menu.Tap("Key" + ControlAction.Fire);
        // The tap only starts the wait; the cell shows the waiting text until a key arrives.
        Assert.Equal(ControlsScreen.Waiting, KeyCell(ControlAction.Fire).Value);
        menu.Press(Key.G);
        Assert.Equal(("G", "FIRE IS NOW ON G"), (KeyCell(ControlAction.Fire).Value, message.Value));
        Assert.Equal("G", menu.Settings.GetString(KeyBindings.StoredKey(ControlAction.Fire)));

        menu.Tap("Key" + ControlAction.Scope);
        menu.Press(Key.C);
        // The message joins TryBind's reason to the key that stays, and the cell goes back from
        // the waiting text to Z.
        Assert.Equal(("Z", "C IS ALREADY SWITCH WEAPON: SCOPE STAYS ON Z"), (KeyCell(ControlAction.Scope).Value, message.Value));

        // Escape ends the wait and nothing more: the screen stays.
        menu.Tap("Key" + ControlAction.Pause);
        menu.Press(Key.Escape);
        Assert.Equal(("P", "PAUSE STAYS ON P"), (KeyCell(ControlAction.Pause).Value, message.Value));
        Assert.Contains(ScreenList.CONTROLS, menu.ShownPanels());

        // Fire was on G since the first step, so F here proves that the reset reached the binding
        // and the label.
        menu.Tap("ResetKeys");
        Assert.Equal("F", KeyCell(ControlAction.Fire).Value);
    }
}
