/*
 * Builds a new object on each call, with one particle burst coloured between dusty brown and pale
 * yellow, and a DestroyBehaviour delayed by 1.2 so spent effects don't pile up.
 */
using Content.Art;
using Game.Behaviours;

namespace Content.Stages
{
    /// <summary>"Effects/BulletImpact": a puff of dust and sparks where the shot lands.</summary>
    internal static class BulletImpactEffect
    {
        public static GameObject Build()
        {
            var go = new GameObject("BulletImpact");
            ParticleBurst.Add(go, new BurstLook(0.4f, (0.25f, 0.6f), (1.5f, 4f), (0.08f, 0.22f),
                new Color(0.55f, 0.48f, 0.38f, 1f), new Color(1f, 0.85f, 0.4f, 1f), 0.6f, 24, 0.08f));
            go.AddComponent<DestroyBehaviour>().delay = 1.2f;
            return go;
        }
    }
}
