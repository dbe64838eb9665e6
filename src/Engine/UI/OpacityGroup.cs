namespace Engine.UI
{
    /// <summary>
    /// Group alpha over an object and its children, and switches that stop its elements from being interactable
    /// or from catching rays. Groups multiply down the hierarchy until one ignores its parents.
    /// </summary>
    public class OpacityGroup : Behaviour
    {
        [DesignerField] float m_Alpha = 1f;
        public bool interactable = true;
        public bool blocksRaycasts = true;
        public bool ignoreParentGroups;

        public float alpha { get => m_Alpha; set => m_Alpha = Mathf.Clamp01(value); }

        /// <summary>The combined alpha, interactable and ray switches of the groups over <paramref name="t"/> (itself included).</summary>
        public static void Resolve(Transform t, out float alpha, out bool interactable, out bool blocksRaycasts)
        {
            alpha = 1f;
            interactable = true;
            blocksRaycasts = true;
            for (var cur = t; cur != null; cur = cur.parent)
            {
                var comps = cur.gameObject.m_components;
                bool stop = false;
                for (int i = 0; i < comps.Length; i++)
                {
                    if (comps[i] is not OpacityGroup g || g.m_destroyed || !g.isActiveAndEnabled) continue;
                    alpha *= g.m_Alpha;
                    interactable &= g.interactable;
                    blocksRaycasts &= g.blocksRaycasts;
                    if (g.ignoreParentGroups) stop = true;
                }
                if (stop) break;
            }
        }

        public static float AlphaOf(Transform t)
        {
            Resolve(t, out float a, out _, out _);
            return a;
        }
    }
}
