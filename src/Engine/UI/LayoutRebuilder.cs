namespace Engine.UI
{
    /// <summary>
    /// Applies fitters and layout groups to a tree: aspect fitters first (top-down, so what lies inside one sees its
    /// final size), then widths (size fitters bottom-up, then groups top-down), then heights the same way, so
    /// wrapped text heights see their final widths. Before drawing, a group or aspect fitter runs only when what it
    /// reads changed since it last ran, so game code may move laid-out children in its late update.
    /// </summary>
    public static class LayoutRebuilder
    {
        static int s_users;

        internal static void CountUser(int delta) => s_users = System.Math.Max(0, s_users + delta);

        /// <summary>No layout users (host set-up and teardown: a runtime torn down switches nothing off).</summary>
        internal static void ResetUsers() => s_users = 0;

        /// <summary>Lays out <paramref name="layoutRoot"/> and everything under it now.</summary>
        public static void ForceRebuildLayoutImmediate(RectTransform layoutRoot)
        {
            if (layoutRoot == null) return;
            Rebuild(layoutRoot, true);
        }

        /// <summary>Layouts run before drawing when what they read changed; nothing to mark, kept so code that asks for a later rebuild compiles.</summary>
        public static void MarkLayoutForRebuild(RectTransform rect) { }

        internal static void RebuildTree(RectTransform root)
        {
            if (s_users == 0) return;
            Rebuild(root, false);
        }

        static void Rebuild(RectTransform root, bool force)
        {
            KeepAspect(root, force);
            for (int axis = 0; axis < 2; axis++)
            {
                Fit(root, axis);
                Arrange(root, axis, force);
            }
        }

        static void KeepAspect(Transform t, bool force)
        {
            if (!t.gameObject.activeInHierarchy) return;
            var fitter = t.gameObject.GetComponent<AspectRatioFitter>();
            if (fitter != null && fitter!.isActiveAndEnabled) fitter.SetLayoutIfChanged(force);
            for (int i = 0; i < t.childCount; i++) KeepAspect(t.GetChild(i), force);
        }

        static void Fit(Transform t, int axis)
        {
            if (!t.gameObject.activeInHierarchy) return;
            for (int i = 0; i < t.childCount; i++) Fit(t.GetChild(i), axis);
            var comps = t.gameObject.m_components;
            for (int i = 0; i < comps.Length; i++)
                if (comps[i] is ContentSizeFitter f && !f.m_destroyed && f.isActiveAndEnabled) f.SetLayoutAlongAxis(axis);
        }

        static void Arrange(Transform t, int axis, bool force)
        {
            if (!t.gameObject.activeInHierarchy) return;
            var comps = t.gameObject.m_components;
            for (int i = 0; i < comps.Length; i++)
                if (comps[i] is LayoutGroup g && !g.m_destroyed && g.isActiveAndEnabled) g.LayOutAlongAxis(axis, force);
            for (int i = 0; i < t.childCount; i++) Arrange(t.GetChild(i), axis, force);
        }
    }
}
