using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>Finds what lies under a pointer. The event system asks every enabled ray caster.</summary>
    public abstract class BaseRaycaster : Behaviour
    {
        /// <summary>Adds the hits under <paramref name="eventData"/>'s position.</summary>
        public abstract void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList);

        /// <summary>Orders ray casters before camera depth (higher first).</summary>
        public virtual int sortOrderPriority => int.MinValue;

        /// <summary>Orders ray casters after camera depth (higher first).</summary>
        public virtual int renderOrderPriority => int.MinValue;

        public override void OnEnable() => RaycasterRegistry.Add(this);
        public override void OnDisable() => RaycasterRegistry.Remove(this);
    }
}
