namespace Game.Behaviours
{
    /// <summary>The default delay of the timed activation behaviours: one loop of the first particle effect below the object.</summary>
    internal static class ParticleDelay
    {
        public static float Of(GameObject go, float fallback)
        {
            if (go == null) return fallback;
            var ps = go.GetComponentInChildren<ParticleSystem>();
            return ps != null ? ps.main.duration : fallback;
        }
    }
}
