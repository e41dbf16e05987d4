using Ridgeline.Engine;
using Ridgeline.Game.Tests.Regression;
using Ridgeline.Game.Tests.Support;

namespace Ridgeline.Game.Tests.Classic;

/// <summary>Under the drawn HUD the marks of a hit and of a hit taken show as in the other modes, though the canvas's HUD panel stays hidden.</summary>
public sealed class ClassicMarksTests : IDisposable
{
    private readonly ClassicWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_head_shot_shows_the_marker_and_its_notice_and_a_hit_taken_the_mark_toward_the_shooter()
    {
        SceneObject soldier = _world.Runtime.FindAllWithTag(Tags.Enemy).First(e => SoldierNames.IsSoldier(e.Name));
        KillShots.HeadShot(_world.Content, soldier);

        Assert.NotNull(_world.Runtime.Find(HitMarker.ObjectName));
        Assert.StartsWith("HEADSHOT", _world.Runtime.Find(HitNotice.ObjectName)?.GetComponent<HitNotice>()?.Value);
        Assert.False(_world.Runtime.FindIncludingInactive(ScreenList.HUD)!.ActiveSelf);

        Transform eye = Camera.Main(_world.Runtime)!.Transform;
        PlayerHealth.Hurt(0.01f, eye.Position + eye.Right * 20f);
        _world.Host.Step();
        Assert.NotNull(_world.Runtime.Find(DamageMarks.NameOf(0)));
    }
}
