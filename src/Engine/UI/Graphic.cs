namespace Engine.UI
{
    /// <summary>
    /// Something drawn on a canvas over its rectangle: a colour (alpha kept as given, also above 1; the painter
    /// clamps), a ray-cast switch and an optional material. Draw order is hierarchy order.
    /// </summary>
    public abstract partial class Graphic : Behaviour
    {
        [DesignerField] protected Color m_Color = Color.white;
        public bool raycastTarget = true;
        /// <summary>Extra margins (left, bottom, right, top) shrinking the ray-cast area; negative grows it.</summary>
        public Vector4 raycastPadding;

        /// <summary>The tint of a selectable's transition, multiplied into the colour when drawn.</summary>
        internal Color transitionTint = Color.white;

        public virtual Color color { get => m_Color; set => m_Color = value; }

        public RectTransform rectTransform => (RectTransform)transform;

        /// <summary>The nearest canvas above (or on) this element; none outside a canvas.</summary>
        public Canvas? canvas => m_gameObject is null ? null : GetComponentInParent<Canvas>();

        /// <summary>Place in its canvas's draw order at the last ray cast or paint; -1 when not drawn.</summary>
        public int depth { get; internal set; } = -1;

        /// <summary>The colour the painter uses: colour times transition tint.</summary>
        public Color drawColor
        {
            get
            {
                var c = color;
                var t = transitionTint;
                return new Color(c.r * t.r, c.g * t.g, c.b * t.b, c.a * t.a);
            }
        }

        /// <summary>Moves the transition tint towards <paramref name="targetColor"/> over <paramref name="duration"/> seconds.</summary>
        public void CrossFadeColor(Color targetColor, float duration, bool ignoreTimeScale, bool useAlpha, bool useRGB = true)
        {
            var m = InterfaceModule.Current;
            if (m == null || duration <= 0f || !isActiveAndEnabled)
            {
                var c = targetColor;
                var cur = transitionTint;
                if (!useRGB) { c.r = cur.r; c.g = cur.g; c.b = cur.b; }
                if (!useAlpha) c.a = cur.a;
                transitionTint = c;
                return;
            }
            m.StartFade(this, targetColor, duration, ignoreTimeScale, useAlpha, useRGB);
        }

        public void CrossFadeAlpha(float alpha, float duration, bool ignoreTimeScale)
            => CrossFadeColor(new Color(1f, 1f, 1f, alpha), duration, ignoreTimeScale, true, false);

        /// <summary>The triangles to draw, in local rectangle space.</summary>
        public virtual void PopulateMesh(UIMesh mesh)
        {
            mesh.Clear();
            var r = rectTransform.rect;
            mesh.AddQuad(r.min, r.max, Vector2.zero, Vector2.one);
        }

        /// <summary>Whether a point in local rectangle space hits this graphic (before masks and groups).</summary>
        public virtual bool ContainsLocalPoint(Vector2 local)
        {
            var r = rectTransform.rect;
            var p = raycastPadding;
            return local.x >= r.xMin + p.x && local.x <= r.xMax - p.z && local.y >= r.yMin + p.y && local.y <= r.yMax - p.w;
        }

        /// <summary>Sizes the rectangle to the content's own size (sprite, texture).</summary>
        public virtual void SetNativeSize() { }

        // Kept for code written against retained-mode toolkits: the painter rebuilds every frame.
        public virtual void SetAllDirty() { }
        public virtual void SetVerticesDirty() { }
        public virtual void SetMaterialDirty() { }
        public virtual void SetLayoutDirty() { }
        public void Rebuild() { }
    }
}
