using Tumblewick.Engine.Diagnostics;
using Rl = Raylib_cs.Raylib;

namespace Tumblewick.Engine.Raylib;

/// <summary>
/// The sound device, for an audio backend on raylib to build on. Without a sound card opening fails;
/// the game goes on silent.
/// </summary>
public static class RaylibAudioDevice
{
    public static bool IsOpen { get; private set; }

    /// <summary>Opens the device once; false (logged) when there is no usable sound output.</summary>
    public static bool TryOpen()
    {
        if (IsOpen) return true;
        Rl.InitAudioDevice();
        IsOpen = Rl.IsAudioDeviceReady();
        if (!IsOpen) Log.Warning("No sound device: the game runs without sound.");
        return IsOpen;
    }

    public static void Close()
    {
        if (!IsOpen) return;
        Rl.CloseAudioDevice();
        IsOpen = false;
    }
}
