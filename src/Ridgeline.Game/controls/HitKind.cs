namespace Ridgeline.Game;

/// <summary>What a shot did to a soldier, as the hit marker tells it.</summary>
public enum HitKind
{
    /// <summary>A body hit that only wounds.</summary>
    Body,

    /// <summary>A head shot: a kill at once.</summary>
    Head,

    /// <summary>A body hit that kills (the second one).</summary>
    Kill,
}
