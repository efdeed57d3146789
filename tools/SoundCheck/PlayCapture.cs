// What a player hears: a built-in player plays the game headless while a speaker that renders every
// frame's samples through the engine's mixer records the whole mix, effects, tune and all.
using Engine.Audio;
using Engine.Audio.Mixing;
using Engine.Hosting;
using Engine.Storage;
using Summitstride;

namespace SoundCheck;

public sealed record PlayedMix(float[] Samples, int Rate, int OverKnee, double LoudestAt, string[] LoudestVoices);

public static class PlayCapture
{
    public static PlayedMix Play(PlayStyle style, float seconds, int seed)
    {
        string folder = Path.Join(Path.GetTempPath(), "summitstride-soundcheck-" + Guid.NewGuid().ToString("N"));
        try
        {
            var host = GameSetup.CreateHost(new GameOptions { DataDir = folder, Seed = seed, Autoplay = style, Headless = true }, platformLog: null);
            host.MakeCurrent();
            // A record past the first run, on the first level.
            BaseUtils.SaveGameData(new GameData { levelNum = 1 });
            PlayerPrefs.SetInt("New", 1);
            var tap = new RecordingSpeaker((int)(seconds * RecordingSpeaker.Rate) + RecordingSpeaker.Rate);
            AudioModule.Of(host).UseBackend(tap);
            host.Scenes.LoadScene(GameScenes.Game);
            host.RunFor(seconds);
            host.TryGet<LevelTally>()?.Dispose();
            return tap.Result();
        }
        finally
        {
            try { Directory.Delete(folder, true); } catch (IOException) { }
        }
    }

    // Renders each frame's worth of samples as the frame ends, the way a device thread would pull them.
    private sealed class RecordingSpeaker(int capacity) : MixingAudioBackend(Rate)
    {
        public const int Rate = 44100;
        private readonly float[] _samples = new float[capacity];
        private int _count, _overKnee;
        private double _due, _loudest, _loudestAt, _clock;
        private string[] _loudestVoices = [];

        public override string Name => "recording";
        public override bool Init() => true;

        public override void Update(float unscaledDeltaTime)
        {
            base.Update(unscaledDeltaTime);
            _clock += unscaledDeltaTime;
            _due += unscaledDeltaTime * Rate;
            int n = Math.Min((int)_due, _samples.Length - _count);
            _due -= (int)_due;
            if (n <= 0) return;
            var block = _samples.AsSpan(_count, n);
            string[]? voices = null;
            lock (Gate)
            {
                var names = new List<string>();
                for (int s = 0; s < Mixer.Capacity; s++)
                    if (Mixer.TryGetSlot(s, out var v) && !v.Paused && v.Volume > 0f) names.Add(v.ClipName);
                Mixer.Render(block);
                voices = names.ToArray();
            }
            foreach (float x in block)
            {
                float a = Math.Abs(x);
                if (a > AudioMixer.LimiterKnee) _overKnee++;
                if (a > _loudest) { _loudest = a; _loudestAt = _clock; _loudestVoices = voices; }
            }
            _count += n;
        }

        public PlayedMix Result() => new(_samples[.._count], Rate, _overKnee, _loudestAt, _loudestVoices);
    }
}
