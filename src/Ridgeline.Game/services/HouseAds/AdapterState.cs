namespace Ridgeline.Game.Services;

/// <summary>Whether an advert source can serve adverts.</summary>
public enum AdapterState
{
    NotReady,
    Ready,
}
