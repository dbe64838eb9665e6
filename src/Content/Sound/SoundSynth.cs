using System;
using Engine.Audio;

namespace Content.Sound
{
    /// <summary>
    /// The game's short sounds, synthesised once in code: a click, a coin chime, a reload clack, a shot and a crash.
    /// </summary>
    public static class SoundSynth
    {
        public const int Frequency = 22050;
        const float TwoPi = 2f * MathF.PI;

        public static AudioClip Click() => Make("Button", Samples(0.04f, (t, noise) =>
            MathF.Sin(TwoPi * 1800f * t) * MathF.Exp(-t * 140f) * 0.8f + noise * MathF.Exp(-t * 400f) * 0.3f));

        public static AudioClip Coin() => Make("Coin", Samples(0.3f, (t, noise) =>
        {
            // Two rising notes, the second a fourth above the first.
            float f = t < 0.07f ? 988f : 1319f;
            float start = t < 0.07f ? 0f : 0.07f;
            float env = MathF.Exp(-(t - start) * 14f);
            return (MathF.Sin(TwoPi * f * t) * 0.7f + MathF.Sin(TwoPi * f * 2f * t) * 0.2f) * env;
        }));

        /// <summary>The short tick of a coin arriving at the wallet.</summary>
        public static AudioClip ProgressTick() => Make("progress_sample", Samples(0.05f, (t, noise) =>
            MathF.Sin(TwoPi * 2600f * t) * MathF.Exp(-t * 90f) * 0.6f));

        public static AudioClip Reload() => Make("Reload", Samples(0.3f, (t, noise) =>
        {
            // Bolt back, then bolt home: two short metallic knocks.
            float a = Knock(t, 0f, 2600f, noise);
            float b = Knock(t, 0.16f, 1900f, noise);
            return (a + b) * 0.8f;
        }));

        public static AudioClip Shot() => Make("Shoot", Samples(0.45f, (t, noise) =>
        {
            float crack = noise * MathF.Exp(-t * 30f);
            float boom = MathF.Sin(TwoPi * (90f - 60f * t) * t) * MathF.Exp(-t * 9f);
            return Soft(crack * 0.9f + boom * 0.8f);
        }));

        public static AudioClip Crash() => Make("Crash", Samples(0.8f, (t, noise) =>
        {
            float rumble = MathF.Sin(TwoPi * 55f * t) * MathF.Exp(-t * 5f);
            float debris = noise * MathF.Exp(-t * 4f) * (0.6f + 0.4f * MathF.Sin(TwoPi * 23f * t));
            return Soft(rumble * 0.7f + debris * 0.8f);
        }));

        static float Knock(float t, float at, float pitch, float noise)
        {
            float u = t - at;
            if (u < 0f) return 0f;
            return (MathF.Sin(TwoPi * pitch * u) * 0.6f + noise * 0.5f) * MathF.Exp(-u * 60f);
        }

        static float Soft(float x) => MathF.Tanh(x * 1.5f) / MathF.Tanh(1.5f);

        /// <summary>Fills a mono buffer; the noise is smoothed a little so it sounds less harsh.</summary>
        static float[] Samples(float seconds, Func<float, float, float> wave)
        {
            int count = (int)(seconds * Frequency);
            var data = new float[count];
            var rng = new System.Random(count);
            float noise = 0f;
            for (int i = 0; i < count; i++)
            {
                noise = noise * 0.6f + ((float)rng.NextDouble() * 2f - 1f) * 0.4f;
                float t = i / (float)Frequency;
                float fade = MathF.Min(1f, (count - i) / (Frequency * 0.005f));
                data[i] = Math.Clamp(wave(t, noise) * fade, -1f, 1f);
            }
            return data;
        }

        static AudioClip Make(string name, float[] samples)
        {
            AudioClip clip = AudioClip.Create(name, samples.Length, 1, Frequency, false);
            clip.SetData(samples, 0);
            return clip;
        }
    }
}
