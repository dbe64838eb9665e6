/*
 * Value types that describe what a particle system emits and the state each live particle carries.
 * Numbers and colours are held as a lower and an upper end plus a mode, and Evaluate turns them
 * into one value from a fraction the caller supplies, so the randomness lies with the caller.
 * Bursts use such a number for their particle count. These are structs, so a change to a copy
 * reaches its owner only when the copy is written back.
 */
using System;

namespace Engine
{
    public enum ParticleSystemCurveMode { Constant = 0, Curve = 1, TwoCurves = 2, TwoConstants = 3 }
    public enum ParticleSystemGradientMode { Color = 0, Gradient = 1, TwoColors = 2, TwoGradients = 3, RandomColor = 4 }
    public enum ParticleSystemStopBehavior { StopEmittingAndClear = 0, StopEmitting = 1 }
    public enum ParticleSystemStopAction { None = 0, Disable = 1, Destroy = 2, Callback = 3 }
    public enum ParticleSystemSimulationSpace { Local = 0, World = 1, Custom = 2 }
    public enum ParticleSystemShapeType { Sphere = 0, Hemisphere = 2, Cone = 4, Box = 5, Circle = 10, Edge = 12 }

    /// <summary>A number, fixed or random between two values for each particle.</summary>
    [Serializable]
    public struct MinMaxCurve
    {
        public ParticleSystemCurveMode mode;
        public float constantMin;
        public float constantMax;
        public float curveMultiplier;

        public MinMaxCurve(float constant) { mode = ParticleSystemCurveMode.Constant; constantMin = constantMax = constant; curveMultiplier = 1f; }
        public MinMaxCurve(float min, float max) { mode = ParticleSystemCurveMode.TwoConstants; constantMin = min; constantMax = max; curveMultiplier = 1f; }

        /// <summary>
        /// Reads the upper end, which for a fixed number equals the lower one. Writing sets both
        /// ends and the mode, so an earlier range is lost.
        /// </summary>
        public float constant { readonly get => constantMax; set { constantMax = value; constantMin = value; mode = ParticleSystemCurveMode.Constant; } }

        /// <summary>The value for a random fraction (0..1).</summary>
        public readonly float Evaluate(float time, float lerpFactor)
            => mode == ParticleSystemCurveMode.TwoConstants || mode == ParticleSystemCurveMode.TwoCurves ? constantMin + (constantMax - constantMin) * lerpFactor : constantMax;

        /// <summary>
        /// Uses fraction 1, so a range yields its upper end: for 2 to 5 this gives 5, while a
        /// fraction of 0.25 would give 2 + 3 * 0.25 = 2.75.
        /// </summary>
        public readonly float Evaluate(float time) => Evaluate(time, 1f);

        /// <summary>
        /// Assigning a plain number replaces the whole struct, mode and multiplier included.
        /// </summary>
        public static implicit operator MinMaxCurve(float constant) => new MinMaxCurve(constant);
    }

    /// <summary>A colour, fixed or random between two colours for each particle.</summary>
    [Serializable]
    public struct MinMaxGradient
    {
        public ParticleSystemGradientMode mode;
        public Color colorMin;
        public Color colorMax;

        public MinMaxGradient(Color color) { mode = ParticleSystemGradientMode.Color; colorMin = colorMax = color; }
        public MinMaxGradient(Color min, Color max) { mode = ParticleSystemGradientMode.TwoColors; colorMin = min; colorMax = max; }

        public Color color { readonly get => colorMax; set { colorMax = value; colorMin = value; mode = ParticleSystemGradientMode.Color; } }

        /// <summary>
        /// One fraction drives the whole blend, so two colours give a shade on the straight line
        /// between them, never a separate mix per channel.
        /// </summary>
        public readonly Color Evaluate(float time, float lerpFactor)
            => mode == ParticleSystemGradientMode.TwoColors ? Color.Lerp(colorMin, colorMax, lerpFactor) : colorMax;

        public static implicit operator MinMaxGradient(Color color) => new MinMaxGradient(color);
    }

    /// <summary>Particles emitted at once, <see cref="time"/> seconds into each cycle, <see cref="cycleCount"/> times <see cref="repeatInterval"/> apart.</summary>
    [Serializable]
    public struct Burst
    {
        public float time;
        public MinMaxCurve count;
        public int cycleCount;
        public float repeatInterval;
        public float probability;

        /// <summary>
        /// One cycle only, so the 0.01 second interval matters only once the cycle count is raised.
        /// </summary>
        public Burst(float time, short count) : this(time, new MinMaxCurve(count), 1, 0.01f) { }
        public Burst(float time, short minCount, short maxCount) : this(time, new MinMaxCurve(minCount, maxCount), 1, 0.01f) { }
        public Burst(float time, float count) : this(time, new MinMaxCurve(count), 1, 0.01f) { }
        public Burst(float time, MinMaxCurve count, int cycleCount, float repeatInterval)
        {
            this.time = time;
            this.count = count;
            this.cycleCount = cycleCount;
            this.repeatInterval = repeatInterval;
            // Set here because no constructor takes it. A default Burst runs no constructor and so
            // has probability 0.
            probability = 1f;
        }

        /// <summary>
        /// The cast drops the fraction, so 7.9 reads as 7. Writing changes this end alone and
        /// leaves the mode as it is; with a fixed count, Evaluate goes on returning the upper end.
        /// </summary>
        public short minCount { readonly get => (short)count.constantMin; set => count.constantMin = value; }
        public short maxCount { readonly get => (short)count.constantMax; set => count.constantMax = value; }
        public int cycles { readonly get => cycleCount; set => cycleCount = value; }
    }

    /// <summary>One live particle, in world space.</summary>
    public struct Particle
    {
        public Vector3 position;
        public Vector3 velocity;
        public float remainingLifetime;
        public float startLifetime;
        public float startSize;
        public Color32 startColor;
        public float rotation;

        public readonly Color32 GetCurrentColor(ParticleSystem system) => startColor;
        public readonly float GetCurrentSize(ParticleSystem system) => startSize;
    }
}
