/*
 * Guards the rule that shared game values live in the current runtime's GameRecord and not in
 * static fields. One test searches the game assembly by reflection for static fields that could be
 * reassigned. The other switches between two runtimes and reads the same static members under
 * each.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Ridgeline.Engine;

namespace Ridgeline.Game.Tests.State;

/// <summary>The game keeps its shared values in one record per world, so worlds never see each other's.</summary>
public sealed class SharedRecordTests
{
    [Fact]
    public void The_game_has_no_mutable_static_field_outside_its_record()
    {
        var found = new List<string>();
        foreach (Type type in typeof(GameRecord).Assembly.GetTypes())
        {
            // The compiler's own helper types, such as those that cache lambdas, hold writable
            // static fields that are not game state.
            if (type.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue;
            // Constants and readonly fields pass; the contents of a readonly object are not
            // examined.
            foreach (FieldInfo field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!field.IsLiteral && !field.IsInitOnly) found.Add(type.Name + "." + field.Name);
        }
        Assert.Empty(found);
    }

    [Fact]
    public void Two_worlds_keep_their_own_values_and_a_scene_load_keeps_them()
    {
        var first = new Runtime(new RuntimeOptions { BuildList = new BuildList(new SceneDefinition("A", _ => { }), new SceneDefinition("B", _ => { })) });
        Tank.locked = true;
        GameStatus.CurrentGun = Constant.ROCKET_LAUNCHER;
        first.Scenes.LoadImmediately("B");
        // Creating a runtime makes it current, so the reads below see the defaults until
        // MakeCurrent brings the first one back.
        var second = new Runtime();
        Assert.False(Tank.locked);
        Assert.Equal(Constant.SNIPER, GameStatus.CurrentGun);
        first.MakeCurrent();
        Assert.True(Tank.locked);
        Assert.Equal(Constant.ROCKET_LAUNCHER, GameStatus.CurrentGun);
        Assert.NotSame(GameRecord.Of(first), GameRecord.Of(second));
    }
}
