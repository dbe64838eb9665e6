using System.Runtime.CompilerServices;
using Engine.Audio;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio
{
    /// <summary>
    /// Plays sound through the sound card in the desktop window without the host having to ask: when this
    /// assembly loads it offers the device to new runtimes. Runs without a window (headless, tests) stay silent.
    /// </summary>
    internal static class AudioSetup
    {
#pragma warning disable CA2255 // the desktop assembly wires its own parts at load
        [ModuleInitializer]
#pragma warning restore CA2255
        internal static void Install()
        {
            if (AudioModule.DeviceFactory is null) AudioModule.DeviceFactory = CreateForWindow;
        }

        static IAudioDevice CreateForWindow()
        {
            bool window;
            try { window = RL.IsWindowReady(); }
            catch (System.Exception) { window = false; }
            return window ? RaylibAudioDevice.Create() : new SilentMixer();
        }
    }
}
