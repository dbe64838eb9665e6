namespace Engine
{
    /// <summary>The frame clock, in 32-bit floats. Values change at frame phase 1 (and inside fixed steps).</summary>
    public static class Time
    {
        public const float DefaultFixedDeltaTime = 0.02f;
        public const float DefaultMaximumDeltaTime = 1f / 3f;

        static float s_timeScale = 1f;

        /// <summary>Scaled seconds since start; inside a fixed step, the fixed clock.</summary>
        public static float time { get; internal set; }
        /// <summary>Scaled seconds of this frame; inside a fixed step, <see cref="fixedDeltaTime"/>.</summary>
        public static float deltaTime { get; internal set; }
        public static float unscaledTime { get; internal set; }
        public static float unscaledDeltaTime { get; internal set; }
        public static float fixedTime { get; internal set; }
        public static float fixedUnscaledTime { get; internal set; }
        public static float fixedDeltaTime { get; set; } = DefaultFixedDeltaTime;
        /// <summary>The fixed step in real seconds: the fixed step divided by the time scale (the fixed step itself at scale 0).</summary>
        public static float fixedUnscaledDeltaTime => s_timeScale > 0f ? fixedDeltaTime / s_timeScale : fixedDeltaTime;
        public static float realtimeSinceStartup { get; internal set; }
        public static float timeSinceLevelLoad { get; internal set; }
        public static int frameCount { get; internal set; }
        public static float maximumDeltaTime { get; set; } = DefaultMaximumDeltaTime;
        public static bool inFixedTimeStep { get; internal set; }

        /// <summary>Scale of game time; 0 freezes scaled time and fixed steps. Takes effect from the next frame's clock.</summary>
        public static float timeScale
        {
            get => s_timeScale;
            set => s_timeScale = value < 0f ? 0f : value;
        }

        internal static void Reset()
        {
            time = deltaTime = unscaledTime = unscaledDeltaTime = fixedTime = fixedUnscaledTime = 0f;
            realtimeSinceStartup = timeSinceLevelLoad = 0f;
            frameCount = 0;
            fixedDeltaTime = DefaultFixedDeltaTime;
            maximumDeltaTime = DefaultMaximumDeltaTime;
            s_timeScale = 1f;
            inFixedTimeStep = false;
        }
    }
}
