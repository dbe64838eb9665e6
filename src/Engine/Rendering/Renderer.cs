using System;

namespace Engine
{
    /// <summary>
    /// Base of everything drawn in the world. <see cref="material"/> is this renderer's own copy (made on first
    /// read, and then also its shared material); <see cref="sharedMaterial"/> is shared with every renderer that
    /// uses it. Drawn from the next frame while switched on and active.
    /// </summary>
    public abstract class Renderer : Behaviour
    {
        [DesignerField] Material?[] m_materials = new Material?[1];
        [DesignerField] int m_sortingOrder;
        [DesignerField] int m_sortingLayerID;
        [DesignerField] bool m_receiveShadows = true;
        [DesignerField] bool m_castShadows = true;
        // Which slots hold this renderer's own copy (not copied: a copy of the renderer makes its own).
        bool[] m_ownCopy = new bool[1];
        bool m_isVisible;

        public override void OnEnable() => RenderingModule.Get()?.Add(this);
        public override void OnDisable() => RenderingModule.Get()?.Remove(this);

        /// <summary>The first material, shared with others using it.</summary>
        public Material? sharedMaterial
        {
            get => m_materials.Length > 0 && m_materials[0] ? m_materials[0] : null;
            set
            {
                if (m_materials.Length == 0) { m_materials = new Material?[1]; m_ownCopy = new bool[1]; }
                m_materials[0] = value;
                m_ownCopy[0] = false;
            }
        }

        /// <summary>This renderer's own copy of its first material, made now on the first read. Changing it changes only this renderer.</summary>
        public Material? material
        {
            get => OwnCopy(0);
            set => sharedMaterial = value;
        }

        /// <summary>Every material, shared. A new array per read; assign an array to change them.</summary>
        public Material?[] sharedMaterials
        {
            get => (Material?[])m_materials.Clone();
            set
            {
                m_materials = value == null ? Array.Empty<Material?>() : (Material?[])value.Clone();
                m_ownCopy = new bool[m_materials.Length];
            }
        }

        /// <summary>Every material as this renderer's own copies (made now where needed).</summary>
        public Material?[] materials
        {
            get
            {
                var r = new Material?[m_materials.Length];
                for (int i = 0; i < r.Length; i++) r[i] = OwnCopy(i);
                return r;
            }
            set => sharedMaterials = value;
        }

        Material? OwnCopy(int i)
        {
            if (i >= m_materials.Length) return null;
            if (m_ownCopy.Length != m_materials.Length) Array.Resize(ref m_ownCopy, m_materials.Length);
            var m = m_materials[i];
            if (!m) return null;
            if (!m_ownCopy[i])
            {
                var copy = new Material(m!) { name = m!.name + " (Instance)" };
                m_materials[i] = copy;
                m_ownCopy[i] = true;
                return copy;
            }
            return m;
        }

        /// <summary>Draw order among sprites and other sorted renderers: higher draws later (on top).</summary>
        public int sortingOrder { get => m_sortingOrder; set => m_sortingOrder = value; }
        public int sortingLayerID { get => m_sortingLayerID; set => m_sortingLayerID = value; }
        public string sortingLayerName { get => "Default"; set { } }
        public bool receiveShadows { get => m_receiveShadows; set => m_receiveShadows = value; }
        public bool shadowCastingMode { get => m_castShadows; set => m_castShadows = value; }

        /// <summary>True when some camera drew it last frame (worked out at phase 10 from its bounds).</summary>
        public bool isVisible => m_isVisible;

        /// <summary>World-space box around what is drawn, now.</summary>
        public Bounds bounds
        {
            get
            {
                var local = localBounds;
                var m = transform.localToWorldMatrix;
                var c = local.center; var e = local.extents;
                var min = new Vector3(float.MaxValue, float.MaxValue, float.MaxValue);
                var max = new Vector3(float.MinValue, float.MinValue, float.MinValue);
                for (int i = 0; i < 8; i++)
                {
                    var corner = new Vector3((i & 1) == 0 ? c.x - e.x : c.x + e.x, (i & 2) == 0 ? c.y - e.y : c.y + e.y, (i & 4) == 0 ? c.z - e.z : c.z + e.z);
                    var w = m.MultiplyPoint3x4(corner);
                    min = Vector3.Min(min, w); max = Vector3.Max(max, w);
                }
                var b = new Bounds();
                b.SetMinMax(min, max);
                return b;
            }
        }

        /// <summary>Box around what is drawn, in the object's own space.</summary>
        public virtual Bounds localBounds => new Bounds(Vector3.zero, Vector3.zero);

        // The world box is made again only when the transform or the box in the object's space changed; the
        // answer is worked out again only when that box, the layer or the cameras' view changed.
        Transform? m_boxTransform;
        int m_boxVersion;
        Bounds m_boxLocal, m_boxWorld;
        int m_seenStamp = -1, m_seenLayer;
        Bounds m_seenBox;

        Bounds WorldBox()
        {
            var t = transform;
            var local = localBounds;
            if (!ReferenceEquals(t, m_boxTransform) || t.m_version != m_boxVersion || !local.Equals(m_boxLocal))
            {
                m_boxWorld = bounds;
                m_boxTransform = t;
                m_boxVersion = t.m_version;
                m_boxLocal = local;
            }
            return m_boxWorld;
        }

        internal void UpdateVisibility(Camera.ViewProbe[] cameras, int count, int viewStamp)
        {
            if (!isActiveAndEnabled)
            {
                m_isVisible = false;
                m_seenStamp = -1;
                return;
            }
            var b = WorldBox();
            int layer = gameObject.layer;
            if (viewStamp == m_seenStamp && layer == m_seenLayer && b.Equals(m_seenBox)) return;
            m_seenStamp = viewStamp;
            m_seenLayer = layer;
            m_seenBox = b;
            m_isVisible = false;
            for (int k = 0; k < count; k++)
            {
                if (!cameras[k].camera.DrawsLayer(layer)) continue;
                if (InView(cameras[k], b)) { m_isVisible = true; return; }
            }
        }

        static bool InView(in Camera.ViewProbe cam, Bounds b)
        {
            // Any corner or the centre inside the view volume; big boxes around the camera count as seen.
            if (b.Contains(cam.position)) return true;
            var c = b.center; var e = b.extents;
            for (int i = 0; i < 9; i++)
            {
                var p = i == 8 ? c : new Vector3((i & 1) == 0 ? c.x - e.x : c.x + e.x, (i & 2) == 0 ? c.y - e.y : c.y + e.y, (i & 4) == 0 ? c.z - e.z : c.z + e.z);
                var v = cam.ViewportPoint(p);
                if (v.z >= cam.near && v.z <= cam.far && v.x >= -0.05f && v.x <= 1.05f && v.y >= -0.05f && v.y <= 1.05f) return true;
            }
            return false;
        }
    }
}
