/*
 * Carries one hit by value together with the keys that RaycastComparer sorts by; the default value
 * stands for no hit.
 */
namespace Engine.UI
{
    /// <summary>One hit of a ray caster under a pointer.</summary>
    public struct RaycastResult
    {
        public GameObject? gameObject;
        public BaseRaycaster? module;
        public float distance;
        /// <summary>
        /// Last tie-breaker in RaycastComparer, where the lower index comes first.
        /// </summary>
        public float index;
        public int depth;
        public int sortingLayer;
        public int sortingOrder;
        public Vector3 worldPosition;
        public Vector3 worldNormal;
        public Vector2 screenPosition;
        public int displayIndex;

        /// <summary>
        /// Needs both references, so a result is invalid after Clear has set them to null.
        /// </summary>
        public readonly bool isValid => module != null && gameObject != null;

        public void Clear() => this = default;

        public override readonly string ToString() => isValid ? $"{gameObject!.name} via {module!.GetType().Name} (distance {distance})" : "(none)";
    }
}
