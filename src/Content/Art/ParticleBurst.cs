namespace Content.Art
{
    /// <summary>How a one-shot burst of particles looks: ranges are (least, most).</summary>
    internal readonly record struct BurstLook(
        float Duration, (float, float) Lifetime, (float, float) Speed, (float, float) Size,
        Color From, Color To, float Gravity, int Count, float Radius = 0f, bool InWorld = true);

    /// <summary>One-shot particle bursts, the effects' common shape: played on waking, no steady emission.</summary>
    internal static class ParticleBurst
    {
        /// <summary>Adds a burst with the look to the object; a radius of 0 leaves the emitter's shape alone.</summary>
        public static ParticleSystem Add(GameObject go, BurstLook look)
        {
            var ps = go.AddComponent<ParticleSystem>();
            var main = ps.main;
            main.duration = look.Duration;
            main.loop = false;
            main.playOnAwake = true;
            main.startLifetime = new MinMaxCurve(look.Lifetime.Item1, look.Lifetime.Item2);
            main.startSpeed = new MinMaxCurve(look.Speed.Item1, look.Speed.Item2);
            main.startSize = new MinMaxCurve(look.Size.Item1, look.Size.Item2);
            main.startColor = new MinMaxGradient(look.From, look.To);
            main.gravityModifier = look.Gravity;
            if (look.InWorld) main.simulationSpace = ParticleSystemSimulationSpace.World;
            var emission = ps.emission;
            emission.rateOverTime = 0f;
            emission.SetBursts(new[] { new Burst(0f, (short)look.Count) });
            if (look.Radius > 0f)
            {
                var shape = ps.shape;
                shape.shapeType = ParticleSystemShapeType.Sphere;
                shape.radius = look.Radius;
            }
            return ps;
        }
    }
}
