using Game.Behaviours;

namespace Content.Stages
{
    /// <summary>"Effects/BulletImpact": a puff of dust and sparks where the shot lands.</summary>
    internal static class BulletImpactEffect
    {
        public static GameObject Build()
        {
            var go = new GameObject("BulletImpact");
            var ps = go.AddComponent<ParticleSystem>();
            var main = ps.main;
            main.duration = 0.4f;
            main.loop = false;
            main.playOnAwake = true;
            main.startLifetime = new MinMaxCurve(0.25f, 0.6f);
            main.startSpeed = new MinMaxCurve(1.5f, 4f);
            main.startSize = new MinMaxCurve(0.08f, 0.22f);
            main.startColor = new MinMaxGradient(new Color(0.55f, 0.48f, 0.38f, 1f), new Color(1f, 0.85f, 0.4f, 1f));
            main.gravityModifier = 0.6f;
            main.simulationSpace = ParticleSystemSimulationSpace.World;
            var emission = ps.emission;
            emission.rateOverTime = 0f;
            emission.SetBursts(new[] { new Burst(0f, (short)24) });
            var shape = ps.shape;
            shape.shapeType = ParticleSystemShapeType.Sphere;
            shape.radius = 0.08f;
            go.AddComponent<DestroyBehaviour>().delay = 1.2f;
            return go;
        }
    }
}
