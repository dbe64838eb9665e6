using Game.Behaviours;
using Game.Stages.ShootingDriving;

namespace Content.Stages
{
    /// <summary>The track stages' resources: "Effects/Impact", the sparks of two cars touching.</summary>
    public static class TrackContent
    {
        /// <summary>Registers the resources once; the track stage builders call it before they place anything.</summary>
        public static void Register()
        {
            if (!Resources.Exists(CarBehaviour.ImpactEffect)) Resources.Register(CarBehaviour.ImpactEffect, BuildImpact);
        }

        /// <summary>A burst of hot sparks that fly out low and fall, with a few dark bits of debris.</summary>
        static GameObject BuildImpact()
        {
            var go = new GameObject("Impact");
            var ps = go.AddComponent<ParticleSystem>();
            var main = ps.main;
            main.duration = 0.5f;
            main.loop = false;
            main.playOnAwake = true;
            main.startLifetime = new MinMaxCurve(0.35f, 0.8f);
            main.startSpeed = new MinMaxCurve(3f, 8f);
            main.startSize = new MinMaxCurve(0.12f, 0.32f);
            main.startColor = new MinMaxGradient(new Color(1f, 0.55f, 0.1f, 1f), new Color(1f, 0.95f, 0.45f, 1f));
            main.gravityModifier = 1.2f;
            main.simulationSpace = ParticleSystemSimulationSpace.World;
            var emission = ps.emission;
            emission.rateOverTime = 0f;
            emission.SetBursts(new[] { new Burst(0f, (short)48) });
            var shape = ps.shape;
            shape.shapeType = ParticleSystemShapeType.Sphere;
            shape.radius = 0.25f;

            var debris = new GameObject("Debris");
            debris.transform.SetParent(go.transform, false);
            var bits = debris.AddComponent<ParticleSystem>();
            var bitsMain = bits.main;
            bitsMain.duration = 0.5f;
            bitsMain.loop = false;
            bitsMain.playOnAwake = true;
            bitsMain.startLifetime = new MinMaxCurve(0.6f, 1.1f);
            bitsMain.startSpeed = new MinMaxCurve(2f, 5f);
            bitsMain.startSize = new MinMaxCurve(0.15f, 0.3f);
            bitsMain.startColor = new MinMaxGradient(new Color(0.15f, 0.15f, 0.18f, 1f), new Color(0.45f, 0.45f, 0.5f, 1f));
            bitsMain.gravityModifier = 1.6f;
            bitsMain.simulationSpace = ParticleSystemSimulationSpace.World;
            var bitsEmission = bits.emission;
            bitsEmission.rateOverTime = 0f;
            bitsEmission.SetBursts(new[] { new Burst(0f, (short)14) });

            go.AddComponent<DestroyBehaviour>().delay = 1.6f;
            return go;
        }
    }
}
