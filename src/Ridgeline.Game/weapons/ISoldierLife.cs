namespace Ridgeline.Game;

/// <summary>
/// The alive flag of a survival soldier, which the weapons read before they count a kill and clear
/// after it, so a soldier that is already dying is not counted or paid twice.
/// </summary>
public interface ISoldierLife
{
    bool IsAlive { get; set; }
}
