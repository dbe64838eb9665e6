using System.Collections.Generic;

namespace Game.Behaviours
{
    /// <summary>
    /// Flashes a whole object for a short count-down: every 0.05 s it switches between the white-out shader and the
    /// shaders its materials first had, and leaves every shader restored when the count-down ends.
    /// </summary>
    public class DamageFlick : TransformBehaviour
    {
        readonly List<MaterialProperty> m_properties = new List<MaterialProperty>();

        /// <summary>Seconds left of the flash; a flick switched on in the scene flashes for one second.</summary>
        public float timer = 1f;

        public override void OnCreate()
        {
            if (m_transform != null) return;
            base.OnCreate();
            foreach (Renderer renderer in GetComponentsInChildren<Renderer>(true))
            {
                var property = renderer.GetComponent<MaterialProperty>();
                if (property == null) property = renderer.gameObject.AddComponent<MaterialProperty>();
                m_properties.Add(property);
            }
        }

        public void ON(float duration)
        {
            timer = duration;
            SetEnable(true);
        }

        public void SetEnable(bool enable)
        {
            if (enabled != enable) enabled = enable;
        }

        public override void Update()
        {
            // The remainder keeps the sign of the dividend; an even twentieth of a second shows the white-out.
            float phase = 20f * timer % 2f;
            if ((int)phase == 0) SetColorAll();
            else RestoreAll();
            if (timer > 0f)
            {
                timer -= Time.deltaTime;
                return;
            }
            RestoreAll();
            SetEnable(false);
        }

        void RestoreAll()
        {
            foreach (MaterialProperty property in m_properties)
                if (property != null) property.Restore();
        }

        void SetColorAll()
        {
            foreach (MaterialProperty property in m_properties)
                if (property != null) property.SetColor();
        }
    }
}
