namespace Ridgeline.Engine;

public sealed partial class Runtime
{
    private AnimationService? _animation;

    /// <summary>The world's enabled animation players and animators.</summary>
    internal AnimationService Animation => _animation ??= new AnimationService();

    partial void AdvanceAnimation(float delta) => _animation?.Advance(delta);
}
