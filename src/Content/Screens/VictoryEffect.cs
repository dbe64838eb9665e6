using Game.Behaviours;

namespace Content.Screens
{
    /// <summary>"Effects/Victory": a short burst of confetti in front of the camera it is spawned under.</summary>
    internal static class VictoryEffect
    {
        public static GameObject Build()
        {
            var go = new GameObject("Victory");
            go.transform.localPosition = new Vector3(0f, 0.5f, 6f);
            var ps = go.AddComponent<ParticleSystem>();
            var main = ps.main;
            main.duration = 1.2f;
            main.loop = false;
            main.playOnAwake = true;
            main.startLifetime = new MinMaxCurve(0.8f, 1.4f);
            main.startSpeed = new MinMaxCurve(3f, 7f);
            main.startSize = new MinMaxCurve(0.12f, 0.3f);
            main.startColor = new MinMaxGradient(new Color(1f, 0.85f, 0.1f, 1f), new Color(1f, 0.25f, 0.55f, 1f));
            main.gravityModifier = 0.8f;
            var emission = ps.emission;
            emission.rateOverTime = 0f;
            emission.SetBursts(new[] { new Burst(0f, (short)90) });
            var shape = ps.shape;
            shape.shapeType = ParticleSystemShapeType.Sphere;
            shape.radius = 0.3f;
            // Gone once the last particle has faded.
            go.AddComponent<DestroyBehaviour>().delay = 2.8f;
            return go;
        }
    }
}
