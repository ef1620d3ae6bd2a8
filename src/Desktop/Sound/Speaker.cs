using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Keltrava.Desktop.Sound;

/// <summary>The sound card, fed by a mixer on its own thread. Without a card it stays silent.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    // The device's callback carries no argument of ours, so it finds the mixer here.
    private static readonly Mixer Mixer = new();

    private readonly Raylib_cs.AudioStream? stream;

    public Speaker()
    {
        // Without a card, Linux's sound library prints dozens of complaints unless somebody else takes them.
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out var alsa))
        {
            var setHandler = NativeLibrary.GetExport(alsa, "snd_lib_error_set_handler");
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&IgnoreComplaint);
        }
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
            return;
        stream = Raylib.LoadAudioStream(AudioClip.SampleRate, sampleSize: 32, channels: 1);
        Raylib.SetAudioStreamCallback(stream.Value, &Fill);
        Raylib.PlayAudioStream(stream.Value);
    }

    public void Follow()
    {
        if (stream is not null)
            Mixer.Follow();
    }

    public void Dispose()
    {
        if (stream is null)
            return;
        Raylib.UnloadAudioStream(stream.Value);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreComplaint()
    {
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) => Mixer.Mix(new Span<float>(buffer, (int)frames));
}
