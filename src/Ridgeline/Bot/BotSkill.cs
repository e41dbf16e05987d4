namespace Ridgeline.Autoplay;

/// <summary>How well the bot plays: "full" reads the whole scene, "newcomer" plays from what is drawn, at a new player's pace.</summary>
internal enum BotSkill
{
    Full,
    Newcomer,
}
