// The primary network's kit, simulated: its entry point. Initialise once with a completion callback
// (raised on the kit's event thread after the configured latency) and hand work back to the main
// thread with RunOnMainThread. Every ad object of this kit raises its events on that event thread,
// never on the main thread: a handler must hand its work over before it touches the game.
using Engine.Hosting;

namespace Engine.Ads.Primary;

public sealed class InitializationStatus
{
    internal InitializationStatus() { }
}

public static class MobileAds
{
    /// <summary>Starts the kit; <paramref name="onComplete"/> runs on the kit's event thread when it is ready.</summary>
    public static void Initialize(Action<InitializationStatus> onComplete)
    {
        var kits = Kit("MobileAds.Initialize");
        kits.After(kits.Settings.Latency, () => AdEventWorker.Post(kits, () => onComplete(new InitializationStatus())));
    }

    /// <summary>Runs the action on the engine's main thread during its next update; callable from any thread.</summary>
    public static void RunOnMainThread(Action action)
    {
        var kits = AdEventWorker.Raising ?? (EngineHost.Current is { } host ? AdKits.Of(host) : null)
            ?? throw new InvalidOperationException("RunOnMainThread needs a running game");
        kits.RunOnMainThread(action);
    }

    /// <summary>The kits of the game this call belongs to, checked to be on its main thread.</summary>
    internal static AdKits Kit(string operation)
    {
        var kits = AdEventWorker.Raising ?? (EngineHost.Current is { } host ? AdKits.Of(host) : null)
            ?? throw new InvalidOperationException(operation + " needs a running game");
        kits.RequireMainThread(operation);
        return kits;
    }
}

/// <summary>What to ask the network for; the simulated kit ignores targeting, as the game asks for none.</summary>
public sealed class AdRequest
{
    private AdRequest() { }

    public sealed class Builder
    {
        public AdRequest Build() => new();
    }
}

/// <summary>Why a load failed.</summary>
public sealed class AdFailedToLoadEventArgs : EventArgs
{
    internal AdFailedToLoadEventArgs(int code, string message) { Code = code; Message = message; }
    public int Code { get; }
    public string Message { get; }

    internal static AdFailedToLoadEventArgs Of(AdLoadResult result) => result == AdLoadResult.NetworkError
        ? new(2, "Network error")
        : new(3, "No fill");
}

/// <summary>The reward of a rewarded ad watched to its end.</summary>
public sealed class Reward : EventArgs
{
    internal Reward(string type, double amount) { Type = type; Amount = amount; }
    public string Type { get; }
    public double Amount { get; }
}

public enum AdPosition { Top, Bottom }

public sealed class AdSize
{
    private AdSize(string name) => Name = name;
    public string Name { get; }

    /// <summary>As wide as the screen, as tall as the network chooses.</summary>
    public static AdSize SmartBanner { get; } = new("SmartBanner");
    public static AdSize Banner { get; } = new("Banner");
}
