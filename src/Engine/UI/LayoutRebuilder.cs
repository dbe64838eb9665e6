namespace Engine.UI
{
    /// <summary>
    /// Applies fitters and layout groups to a tree: aspect fitters first (top-down, so what lies inside one sees its
    /// final size), then widths (size fitters bottom-up, then groups top-down), then heights the same way, so
    /// wrapped text heights see their final widths.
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
            Rebuild(layoutRoot);
        }

        /// <summary>Layout happens before every draw; kept so code that asks for a later rebuild compiles.</summary>
        public static void MarkLayoutForRebuild(RectTransform rect) { }

        internal static void RebuildTree(RectTransform root)
        {
            if (s_users == 0) return;
            Rebuild(root);
        }

        static void Rebuild(RectTransform root)
        {
            KeepAspect(root);
            for (int axis = 0; axis < 2; axis++)
            {
                Fit(root, axis);
                Arrange(root, axis);
            }
        }

        static void KeepAspect(Transform t)
        {
            if (!t.gameObject.activeInHierarchy) return;
            var fitter = t.gameObject.GetComponent<AspectRatioFitter>();
            if (fitter != null && fitter!.isActiveAndEnabled) fitter.SetLayout();
            for (int i = 0; i < t.childCount; i++) KeepAspect(t.GetChild(i));
        }

        static void Fit(Transform t, int axis)
        {
            if (!t.gameObject.activeInHierarchy) return;
            for (int i = 0; i < t.childCount; i++) Fit(t.GetChild(i), axis);
            foreach (var f in t.gameObject.GetComponents<ContentSizeFitter>())
                if (f.isActiveAndEnabled) f.SetLayoutAlongAxis(axis);
        }

        static void Arrange(Transform t, int axis)
        {
            if (!t.gameObject.activeInHierarchy) return;
            foreach (var g in t.gameObject.GetComponents<LayoutGroup>())
                if (g.isActiveAndEnabled) g.SetLayoutAlongAxis(axis);
            for (int i = 0; i < t.childCount; i++) Arrange(t.GetChild(i), axis);
        }
    }
}
