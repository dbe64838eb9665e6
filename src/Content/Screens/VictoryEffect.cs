using Content.Art;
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
            ParticleBurst.Add(go, new BurstLook(1.2f, (0.8f, 1.4f), (3f, 7f), (0.12f, 0.3f),
                new Color(1f, 0.85f, 0.1f, 1f), new Color(1f, 0.25f, 0.55f, 1f), 0.8f, 90, 0.3f, InWorld: false));
            // Gone once the last particle has faded.
            go.AddComponent<DestroyBehaviour>().delay = 2.8f;
            return go;
        }
    }
}
