/*
 * Holds a light's settings and registers the light with the rendering module between enable and
 * disable. Setters store values as given, without clamping, so a negative intensity or range is
 * kept.
 */
namespace Engine
{
    /// <summary>A light. The host shades lit materials with the first directional light, shining along its forward.</summary>
    public class Light : Behaviour
    {
        [DesignerField] LightType m_type = LightType.Directional;
        [DesignerField] Color m_color = Color.white;
        [DesignerField] float m_intensity = 1f;
        [DesignerField] float m_range = 10f;
        [DesignerField] LightShadows m_shadows = LightShadows.None;
        [DesignerField] float m_shadowStrength = 1f;
        /// <summary>
        /// All 32 bits of -1 are set, so a bit test like Camera.DrawsLayer's passes for layers 0 to
        /// 31.
        /// </summary>
        [DesignerField] int m_cullingMask = -1;

        public LightType type { get => m_type; set => m_type = value; }
        public Color color { get => m_color; set => m_color = value; }
        public float intensity { get => m_intensity; set => m_intensity = value; }
        public float range { get => m_range; set => m_range = value; }
        public LightShadows shadows { get => m_shadows; set => m_shadows = value; }
        public float shadowStrength { get => m_shadowStrength; set => m_shadowStrength = value; }
        public int cullingMask { get => m_cullingMask; set => m_cullingMask = value; }


        /// <summary>
        /// With no rendering module the call is skipped, and this class tries again only at the
        /// next enable.
        /// </summary>
        public override void OnEnable() => RenderingModule.Get()?.Add(this);
        public override void OnDisable() => RenderingModule.Get()?.Remove(this);
    }
}
