using Content.Art;
using Engine.Physics;
using Game.Behaviours;
using Game.Stages.ShootingDriving;

namespace Content.Stages
{
    /// <summary>
    /// The missile stages' resources: the missile (a red rocket with a yellow nose, fins and a short smoke trail),
    /// the dotted "Guideline", the muzzle flash "Effects/Fire" and the orange and yellow "Effects/Explosion".
    /// </summary>
    public static class MissileStageArt
    {
        public const string MissilePath = "Missiles/Missile";
        public const float MissileSpeed = 8f;
        /// <summary>The missile's collider: a ball round its body, small enough to pass between cover and figures.</summary>
        public const float MissileRadius = 0.14f;

        static readonly Color Body = new(0.9f, 0.16f, 0.14f, 1f);
        static readonly Color Nose = new(1f, 0.84f, 0.1f, 1f);
        static readonly Color Fin = new(0.16f, 0.18f, 0.24f, 1f);
        static readonly Color Dot = new(1f, 0.3f, 0.55f, 1f);

        public static void Register()
        {
            Resources.Register(MissilePath, Missile);
            Resources.Register(LuancherBehaviour.GuidelinePath, Guideline);
            Resources.Register(LuancherBehaviour.FireEffectPath, Fire);
            Resources.Register(MissileBehaviour.ExplosionPath, Explosion);
        }

        /// <summary>Flies along its own forward axis (+z): the body, nose and fins lie along it, the trail streams behind.</summary>
        static GameObject Missile()
        {
            var root = new GameObject("Missile");
            var missile = root.AddComponent<MissileBehaviour>();
            missile.fSpeed = MissileSpeed;
            var ball = root.AddComponent<SphereCollider>();
            ball.radius = MissileRadius;
            // Simulated, not kinematic: a kinematic body gets no contact with static cover. The missile moves its
            // transform itself, so the body only reports what it touches.
            var body = root.AddComponent<Rigidbody>();
            body.isKinematic = false;
            body.useGravity = false;

            var tube = StageScenery.Shape("Body", root.transform, PrimitiveType.Cylinder, Vector3.zero, new Vector3(0.14f, 0.22f, 0.14f), Body);
            tube.transform.localRotation = Quaternion.Euler(90f, 0f, 0f);
            StageScenery.Shape("Nose", root.transform, PrimitiveType.Sphere, new Vector3(0f, 0f, 0.22f), new Vector3(0.14f, 0.14f, 0.2f), Nose);
            StageScenery.Shape("FinH", root.transform, PrimitiveType.Cube, new Vector3(0f, 0f, -0.18f), new Vector3(0.34f, 0.03f, 0.1f), Fin);
            StageScenery.Shape("FinV", root.transform, PrimitiveType.Cube, new Vector3(0f, 0f, -0.18f), new Vector3(0.03f, 0.34f, 0.1f), Fin);

            var trail = new GameObject("Trail");
            trail.transform.SetParent(root.transform, false);
            trail.transform.localPosition = new Vector3(0f, 0f, -0.24f);
            var line = trail.AddComponent<TrailRenderer>();
            line.time = 0.25f;
            line.startWidth = 0.12f;
            line.endWidth = 0.02f;
            line.startColor = new Color(1f, 0.75f, 0.3f, 0.9f);
            line.endColor = new Color(0.85f, 0.85f, 0.85f, 0f);
            line.material = new Material(Shader.Find("Vertex Color")) { name = "MissileTrail" };
            return root;
        }

        /// <summary>The guideline's root and its dot: a small bright ball without a collider, so nothing ever touches it.</summary>
        static GameObject Guideline()
        {
            var root = new GameObject("Guideline");
            var line = root.AddComponent<GuidelineBehaviour>();
            var dot = StageScenery.Shape("Dot", root.transform, PrimitiveType.Sphere, Vector3.zero, new Vector3(0.2f, 0.2f, 0.2f), Dot);
            dot.AddComponent<TransformBehaviour>();
            line.m_sample = dot;
            return root;
        }

        /// <summary>A short hot flash at the muzzle, blown back along the effect's forward axis.</summary>
        static GameObject Fire()
        {
            var go = new GameObject("Fire");
            ParticleBurst.Add(go, new BurstLook(0.2f, (0.12f, 0.3f), (1.5f, 4f), (0.12f, 0.3f),
                new Color(1f, 0.95f, 0.55f, 1f), new Color(1f, 0.45f, 0.1f, 1f), 0f, 26, 0.12f));
            go.AddComponent<DestroyBehaviour>().delay = 1f;
            return go;
        }

        /// <summary>A big burst of orange and yellow fire with dark smoke bits, falling back a little.</summary>
        static GameObject Explosion()
        {
            var go = new GameObject("Explosion");
            ParticleBurst.Add(go, new BurstLook(0.5f, (0.35f, 0.9f), (3f, 8f), (0.35f, 0.9f),
                new Color(1f, 0.86f, 0.2f, 1f), new Color(1f, 0.38f, 0.06f, 1f), 0.4f, 90, 0.5f));
            var smoke = new GameObject("Smoke");
            smoke.transform.SetParent(go.transform, false);
            ParticleBurst.Add(smoke, new BurstLook(0.5f, (0.6f, 1.3f), (1f, 3f), (0.3f, 0.8f),
                new Color(0.3f, 0.26f, 0.24f, 0.9f), new Color(0.55f, 0.5f, 0.46f, 0.7f), -0.1f, 24, 0.5f));
            go.AddComponent<DestroyBehaviour>().delay = 2f;
            return go;
        }
    }
}
