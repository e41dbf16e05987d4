/*
 * Checks the rifle's model, muzzle flash and landing dust in the classic scene over repeated
 * shots. The constructor finds the gun handler and the drawn HUD on the player and clears the
 * field of enemies; the tests then work the scope and trigger through the handler and step the
 * host between actions.
 */
using Ridgeline.Engine;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Classic;

/// <summary>The classic run's rifle as its player sees it: in hand whenever the scope is down, and every shot seen leaving it and landing.</summary>
public sealed class ClassicRifleViewTests : IDisposable
{
    private readonly ClassicWorld _world = new();
    private readonly GunHanddle _handler;
    private readonly GameGUI _gui;

    public ClassicRifleViewTests()
    {
        SceneObject player = _world.Runtime.FindWithTag("Player")!;
        _handler = player.GetComponent<GunHanddle>()!;
        _gui = player.GetComponent<GameGUI>()!;
        // With the soldiers away, rounds land on the scenery and no one shoots back during the
        // long runs.
        foreach (string tag in new[] { "Enemy", "Enemy21", "Enemy22", "Enemy31", "Enemy32" })
        foreach (SceneObject enemy in _world.Runtime.FindAllWithTag(tag)) enemy.SetActive(false);
        _world.Host.Step(30);
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_rifle_is_back_in_hand_each_time_the_scope_comes_down_over_many_shots()
    {
        SceneObject model = _gui.hideSniper40A3!;
        for (int round = 0; round < 3; round++)
        {
            ScopeControls.Cycle(_handler);
            _world.Host.Step(40);
            // The model must be hidden under the scope, or finding it visible later would prove
            // nothing.
            Assert.False(model.ActiveInHierarchy);
            while (_handler.Raised) ScopeControls.Cycle(_handler);
            // The loop above steps through however many zoom stages remain until the scope is
            // down.
            _world.Host.Step(2);
            Assert.True(model.ActiveInHierarchy, $"round {round}");
            for (int shot = 0; shot < 10; shot++)
            {
                _handler.Shoot();
                _world.Host.Step(70);
            }
            Assert.True(model.ActiveInHierarchy, $"after the shots of round {round}");
        }
    }

    [Fact]
    public void Every_shot_flashes_at_the_muzzle_and_throws_up_dust_where_its_round_lands()
    {
        HeldGun held = _handler.CurrentGun!.GetComponent<HeldGun>()!;
        for (int shot = 0; shot < 6; shot++)
        {
            int before = _handler.CurrentGun!.AmmoIn;
            // Waits until the gun is ready and loaded, so that a cooldown or a reload is not taken
            // for a missing flash.
            Assert.True(_world.Host.RunUntil(() => _handler.CurrentGun!.gunState == GunState.Ready && _handler.CurrentGun.AmmoIn >= 1, 300));
            _handler.Shoot();
            _world.Host.Step();
            Assert.True(held.flash!.ParticleCount > 0, $"shot {shot}: no flash");
            Assert.True(_world.Host.RunUntil(() => _world.Runtime.Find("Dust(Clone)") != null, 60), $"shot {shot}: no dust (rounds {before})");
            // The dust must be gone before the next shot, or the search would find this round's
            // cloud and pass without a new one.
            Assert.True(_world.Host.RunUntil(() => _world.Runtime.Find("Dust(Clone)") == null, 300));
        }
    }
}
