// How the simulated ad networks behave: the share of requests that fill, how long a request takes,
// the share of loads that fail outright, how the viewer treats a shown ad and how long an ad runs.
// Written on the command line as comma-separated key=value pairs ("fill=0.9,latency=0.5,fail=0.1,
// close=early,seconds=5"); keys left out keep their defaults.
using System.Globalization;

namespace Engine.Ads;

public sealed record AdKitSettings
{
    /// <summary>Share of requests that get an ad (0 to 1); the rest come back with "no fill".</summary>
    public double Fill { get; init; } = 1.0;

    /// <summary>Seconds of game time from a request to its fill or failure.</summary>
    public float Latency { get; init; } = 0.5f;

    /// <summary>Share of loads that fail with a network error before fill is even considered (0 to 1).</summary>
    public double Fail { get; init; }

    /// <summary>Share of shown ads the viewer closes as soon as the close control shows (0: watched to the end).</summary>
    public double EarlyClose { get; init; }

    /// <summary>Share of watched rewarded ads whose network reports the reward twice (a misbehaving network, for tests).</summary>
    public double RepeatReward { get; init; }

    /// <summary>Length of a full-screen ad in seconds of game time.</summary>
    public float Seconds { get; init; } = 5f;

    /// <summary>Seconds into a full-screen ad when its close control shows (never after its end).</summary>
    public float CloseControlAfter => MathF.Min(3f, Seconds * 0.6f);

    public static AdKitSettings Default { get; } = new();

    public const string Keys = "fill, latency, fail, close, seconds, repeat";

    /// <summary>Reads a spec; on failure <paramref name="error"/> says what is wrong in words a player understands.</summary>
    public static bool TryParse(string? spec, out AdKitSettings settings, out string error)
    {
        settings = Default;
        error = "";
        if (string.IsNullOrWhiteSpace(spec)) { error = "--ads needs key=value pairs such as fill=0.9,latency=0.5"; return false; }
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var s = Default;
        foreach (var raw in spec.Split(','))
        {
            var pair = raw.Trim();
            int eq = pair.IndexOf('=');
            if (eq <= 0 || eq == pair.Length - 1) { error = $"--ads: \"{pair}\" is not key=value"; return false; }
            string key = pair[..eq].Trim().ToLowerInvariant(), value = pair[(eq + 1)..].Trim();
            if (!seen.Add(key)) { error = $"--ads: {key} is given twice"; return false; }
            switch (key)
            {
                case "fill":
                    if (!Share(value, out double fill)) { error = "--ads: fill needs a share from 0 to 1"; return false; }
                    s = s with { Fill = fill };
                    break;
                case "fail":
                    if (!Share(value, out double fail)) { error = "--ads: fail needs a share from 0 to 1"; return false; }
                    s = s with { Fail = fail };
                    break;
                case "latency":
                    if (!Number(value, out double latency) || latency < 0 || latency > 60) { error = "--ads: latency needs seconds from 0 to 60"; return false; }
                    s = s with { Latency = (float)latency };
                    break;
                case "seconds":
                    if (!Number(value, out double seconds) || seconds < 0.5 || seconds > 120) { error = "--ads: seconds needs an ad length from 0.5 to 120"; return false; }
                    s = s with { Seconds = (float)seconds };
                    break;
                case "repeat":
                    if (!Share(value, out double repeat)) { error = "--ads: repeat needs a share from 0 to 1"; return false; }
                    s = s with { RepeatReward = repeat };
                    break;
                case "close":
                    if (value == "full") s = s with { EarlyClose = 0 };
                    else if (value == "early") s = s with { EarlyClose = 1 };
                    else if (Share(value, out double early)) s = s with { EarlyClose = early };
                    else { error = "--ads: close needs full, early or the share of ads closed early (0 to 1)"; return false; }
                    break;
                default:
                    error = $"--ads: unknown key \"{key}\" (known: {Keys})";
                    return false;
            }
        }
        settings = s;
        return true;
    }

    private static bool Number(string text, out double value)
        => double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    private static bool Share(string text, out double value) => Number(text, out value) && value is >= 0 and <= 1;
}
