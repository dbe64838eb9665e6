using System;

namespace Engine.Audio
{
    /// <summary>Owns the runtime's audio device and moves its voices on each frame (real time).</summary>
    public sealed class AudioModule : EngineModule
    {
        /// <summary>Makes the device when a runtime first needs sound. The desktop host sets a real one; the default is silent.</summary>
        public static Func<IAudioDevice>? DeviceFactory { get; set; }

        IAudioDevice? m_device;

        public static AudioModule? Current => EngineRuntime.Current?.GetModule<AudioModule>();

        public IAudioDevice device
        {
            get
            {
                if (m_device is null)
                {
                    try { m_device = DeviceFactory?.Invoke(); }
                    catch (Exception e) { Log.Exception(e, null, "audio device"); }
                    m_device ??= new SilentMixer();
                    m_device.masterVolume = AudioListener.volume;
                    m_device.paused = AudioListener.pause;
                }
                return m_device;
            }
        }

        public override void PointerPhase() => m_device?.Advance(Time.unscaledDeltaTime);

        public override void Shutdown()
        {
            m_device?.Shutdown();
            m_device = null;
            AudioListener.ResetStatics();
        }
    }
}
