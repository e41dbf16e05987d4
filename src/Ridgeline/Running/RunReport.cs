/*
 * Builds the JSON text that RunSession writes for --report once the run is over. The fixed entries
 * come from the runtime and the RunOutcome, then each function in runtime.ReportSections adds its
 * own entry, and ReportJson turns the whole tree into text.
 */
using Ridgeline.Engine;

namespace Ridgeline.Running;

/// <summary>The JSON summary written at exit by --report: scene, frames, times, stored settings, events and the game's own sections.</summary>
internal static class RunReport
{
    public static string Build(Runtime runtime, RunOutcome outcome)
    {
        // "until" is null when no event was asked for, and "framesPerSecond" is null when no wall
        // time passed, which avoids dividing by zero; 600 frames in 2.5 s give 240.
        var report = new Dictionary<string, object?>
        {
            ["scene"] = new Dictionary<string, object?> { ["index"] = runtime.Scenes.ActiveSceneIndex, ["name"] = runtime.Scenes.ActiveSceneName },
            ["frames"] = runtime.Time.FrameCount,
            ["gameTime"] = Math.Round(runtime.Time.GameTime, 4),
            ["timeScale"] = runtime.Time.Scale,
            ["settings"] = Settings(runtime.Settings),
            ["saving"] = runtime.Settings.CanSave,
            ["events"] = runtime.Events.All.Select(e => new Dictionary<string, object?> { ["frame"] = e.Frame, ["time"] = Math.Round(e.GameTime, 4), ["name"] = e.Name }).ToList(),
            ["until"] = outcome.Until == null ? null : new Dictionary<string, object?> { ["event"] = outcome.Until, ["reached"] = outcome.UntilReached },
            ["errors"] = runtime.Log.ErrorCount,
            ["warnings"] = runtime.Log.WarningCount,
            ["behaviourFailures"] = runtime.BehaviourFailures,
            ["timings"] = new Dictionary<string, object?>
            {
                ["startupMs"] = Math.Round(outcome.StartupMs, 2),
                ["wallSeconds"] = Math.Round(outcome.WallSeconds, 3),
                ["framesPerSecond"] = outcome.WallSeconds > 0 ? Math.Round(runtime.Time.FrameCount / outcome.WallSeconds, 1) : null,
            },
        };
        // Sections are added last, so one registered under a fixed name such as "events" would
        // replace that entry.
        foreach ((string name, Func<object?> section) in runtime.ReportSections)
        {
            try
            {
                // The section does its work inside this try, but a lazy sequence it returned would
                // be enumerated later, in ReportJson.Write, outside it.
                report[name] = section();
            }
            catch (Exception ex)
            {
                // A broken section must not cost the rest of the report.
                report[name] = new Dictionary<string, object?> { ["error"] = ex.Message };
            }
        }
        return ReportJson.Write(report);
    }

    private static Dictionary<string, object?> Settings(StoredSettings settings)
    {
        var values = new Dictionary<string, object?>();
        foreach ((string key, StoredValue value) in settings.Entries)
        {
            // The type is written beside the value because JSON has one number kind for int and
            // float. NaN and infinities have no JSON number form and Utf8JsonWriter throws on
            // them, so they go out as text.
            values[key] = value.Type switch
            {
                StoredType.Int => new Dictionary<string, object?> { ["type"] = "int", ["value"] = value.Int },
                StoredType.Float => new Dictionary<string, object?> { ["type"] = "float", ["value"] = float.IsFinite(value.Float) ? value.Float : value.ToString() },
                _ => new Dictionary<string, object?> { ["type"] = "string", ["value"] = value.String },
            };
        }
        return values;
    }
}
