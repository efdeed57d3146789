// What the command line asked for. Subsystems that add options (--window WxH, --screenshot FILE
// --at S, --autoplay, --levels, --report, --ads, --scene) add a property here and the option in
// GameCommandLine; the record is registered with the host, so any component can read it.
namespace Summitstride;

public sealed record GameOptions
{
    /// <summary>--data-dir: the folder for the save file and preferences instead of the per-user one.</summary>
    public string? DataDir { get; init; }

    /// <summary>--seed: seed of the game's random numbers; null for a fresh seed each start.</summary>
    public int? Seed { get; init; }

    /// <summary>--headless: no window; fixed 1/60 s frames as fast as possible.</summary>
    public bool Headless { get; init; }

    /// <summary>--seconds: quit after this much game time; null to run until asked to quit.</summary>
    public float? Seconds { get; init; }

    /// <summary>--lang: the device language to report instead of the system's ("Chinese", "Arabic", "English", ...).</summary>
    public string? Lang { get; init; }

    /// <summary>--verbose: the engine's own diagnostics on standard error.</summary>
    public bool Verbose { get; init; }
}
