using Content.Art;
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
            ParticleBurst.Add(go, new BurstLook(0.5f, (0.35f, 0.8f), (3f, 8f), (0.12f, 0.32f),
                new Color(1f, 0.55f, 0.1f, 1f), new Color(1f, 0.95f, 0.45f, 1f), 1.2f, 48, 0.25f));

            var debris = new GameObject("Debris");
            debris.transform.SetParent(go.transform, false);
            ParticleBurst.Add(debris, new BurstLook(0.5f, (0.6f, 1.1f), (2f, 5f), (0.15f, 0.3f),
                new Color(0.15f, 0.15f, 0.18f, 1f), new Color(0.45f, 0.45f, 0.5f, 1f), 1.6f, 14));

            go.AddComponent<DestroyBehaviour>().delay = 1.6f;
            return go;
        }
    }
}
