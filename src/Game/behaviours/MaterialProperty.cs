using System.Collections.Generic;

namespace Game.Behaviours
{
    /// <summary>
    /// Keeps a snapshot of the shaders of the renderer on its own object and switches that renderer's own
    /// materials to the white-out flash, to grey, or back to the snapshot's shaders.
    /// </summary>
    public class MaterialProperty : TransformBehaviour
    {
        static readonly Color Gray = new Color(0.5f, 0.5f, 0.5f, 1f);

        Renderer m_renderer;

        /// <summary>One copy per material slot, taken when the snapshot was made (none for an empty slot); not copied with the object, whose copy takes its own.</summary>
        [System.NonSerialized] public readonly List<Material> Materials = new List<Material>();

        // The snapshot is taken once: a second run of the creation step finds the transform set and leaves it.
        public override void OnCreate()
        {
            if (m_transform != null) return;
            base.OnCreate();
            m_renderer = GetComponent<Renderer>();
            if (m_renderer == null) return;
            foreach (Material slot in m_renderer.materials)
            {
                if (slot == null)
                {
                    Materials.Add(null);
                    continue;
                }
                var copy = new Material(slot.shader);
                copy.CopyPropertiesFromMaterial(slot);
                Materials.Add(copy);
            }
        }

        // A component on an object that was never active has had no creation step yet: the snapshot is taken now.
        Renderer GetRenderer()
        {
            if (m_transform == null) OnCreate();
            return m_renderer;
        }

        public void Restore()
        {
            var renderer = GetRenderer();
            if (renderer == null) return;
            Material[] current = renderer.materials;
            for (int i = 0; i < current.Length && i < Materials.Count; i++)
            {
                Material now = current[i];
                Material saved = Materials[i];
                if (now != null && saved != null) now.shader = saved.shader;
            }
        }

        public void SetColor()
        {
            var renderer = GetRenderer();
            if (renderer == null) return;
            Shader whiteout = CShader.whiteout;
            if (whiteout == null)
            {
                // The flash is skipped rather than drawing the object with no shader.
                if (CShader.ReportMissing()) Log.Warning("No shader \"" + CShader.WhiteoutName + "\": objects keep their look instead of flashing white", this);
                return;
            }
            foreach (Material slot in renderer.materials)
                if (slot != null) slot.shader = whiteout;
        }

        public void Grayscale()
        {
            var renderer = GetRenderer();
            if (renderer == null) return;
            foreach (Material slot in renderer.materials)
                if (slot != null) slot.color = Gray;
        }
    }
}
