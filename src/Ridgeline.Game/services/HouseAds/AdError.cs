namespace Ridgeline.Game.Services;

/// <summary>Why an advert did not load.</summary>
public sealed record AdError(string Message)
{
    public string GetMessage() => Message;

    public override string ToString() => Message;
}
