using Ridgeline.Engine;

namespace Ridgeline.Game;

/// <summary>Logs the wave, the score and the waves finished every frame, for diagnosis.</summary>
public sealed class CheckCheck : Behaviour
{
    protected override void OnUpdate()
    {
        if (!Log.IsEnabled(LogLevel.Debug)) return;
        StoredSettings s = Runtime.Settings;
        Log.Debug("Wave Number : " + s.GetInt(DataList.WAVE_POINTS));
        Log.Debug("Current Score : " + s.GetInt(DataList.CURRENT_SCORE));
        Log.Debug("Unlocked : " + s.GetInt(DataList.UNLOCKED_LEVEL_INDEX));
    }
}
