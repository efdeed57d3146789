// The desktop sound output on raylib's audio device. Our own mixer (shared with the silent backend)
// produces every sample: one raylib audio stream, mono 32-bit float, pulls blocks from it on raylib's
// audio thread through a callback, so music keeps flowing even when a frame takes long (scene loads).
// Settings: 44.1 kHz output, 48 voices. Depends on: Raylib-cs (InitAudioDevice, LoadAudioStream,
// SetAudioStreamCallback). Only one instance can be open at a time (raylib has one device).
//
// Plugging it in (the window does this when it opens):
//     AudioModule.Of(host).UseBackend(new RaylibAudioBackend());  // false: no device, the silent one stays
//     AudioModule.Of(host).Paused = !focused;                    // on focus changes
//     AudioModule.Of(host).Shutdown();                           // when the window closes
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Engine.Audio;
using Engine.Audio.Mixing;
using Raylib_cs;

namespace Engine.Desktop.Audio;

public sealed unsafe class RaylibAudioBackend : MixingAudioBackend
{
    public const int SampleRate = 44100;

    // The device callback is a plain function pointer, so it finds its backend through this slot.
    private static RaylibAudioBackend? s_open;

    private AudioStream _stream;
    private bool _open, _ownsDevice;

    public RaylibAudioBackend() : base(SampleRate) { }

    public override string Name => "raylib";

    public override bool Init()
    {
        if (_open) return true;
        if (s_open is not null) return false;
        try
        {
            _ownsDevice = !Raylib.IsAudioDeviceReady();
            AlsaErrors.Silence();
            if (_ownsDevice) Raylib.InitAudioDevice();
            if (!Raylib.IsAudioDeviceReady()) { _ownsDevice = false; return false; }

            _stream = Raylib.LoadAudioStream(SampleRate, 32, 1);
            if (!Raylib.IsAudioStreamValid(_stream)) { CloseDevice(); return false; }
            s_open = this;
            Raylib.SetAudioStreamCallback(_stream, &Fill);
            Raylib.PlayAudioStream(_stream);
            _open = true;
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or BadImageFormatException)
        {
            // No native raylib on this machine: the caller keeps the silent backend.
            s_open = null;
            return false;
        }
    }

    public override void Shutdown()
    {
        base.Shutdown();
        if (!_open) return;
        _open = false;
        Raylib.StopAudioStream(_stream);
        Raylib.UnloadAudioStream(_stream);
        if (ReferenceEquals(s_open, this)) s_open = null;
        CloseDevice();
    }

    // Mixing happens on the device thread; the frame only lets its new voices in (the base Update).

    private void CloseDevice()
    {
        if (_ownsDevice && Raylib.IsAudioDeviceReady()) Raylib.CloseAudioDevice();
        _ownsDevice = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames);
        var backend = s_open;
        if (backend is null) { output.Clear(); return; }
        // An exception must never reach the native audio thread.
        try { backend.RenderLocked(output); }
        catch { output.Clear(); }
    }
}
