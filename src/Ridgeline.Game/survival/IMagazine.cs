namespace Ridgeline.Game;

/// <summary>A heavy weapon's own cartridge count, which the survival soldier's ammunition reward raises.</summary>
public interface IMagazine
{
    int Bullets { get; set; }
}
