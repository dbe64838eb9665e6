using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>
    /// Finds what lies under a pointer. The event system asks every enabled ray caster and orders all hits
    /// together. Subclasses that override <see cref="OnEnable"/> or <see cref="OnDisable"/> must call the base.
    /// </summary>
    public abstract class BaseRaycaster : Behaviour
    {
        /// <summary>Adds the hits under <paramref name="eventData"/>'s position.</summary>
        public abstract void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList);

        /// <summary>The camera the rays are cast from; none for screen overlays.</summary>
        public virtual Camera? eventCamera => null;

        /// <summary>Orders ray casters before camera depth is compared (higher first).</summary>
        public virtual int sortOrderPriority => int.MinValue;

        /// <summary>Orders ray casters after camera depth (higher first).</summary>
        public virtual int renderOrderPriority => int.MinValue;

        public override void OnEnable()
        {
            var m = InterfaceModule.Current;
            if (m != null) InterfaceModule.Add(m.Raycasters, this);
        }

        public override void OnDisable() => InterfaceModule.Current?.Raycasters.Remove(this);

        public override string ToString() => $"{name} {GetType().Name} camera {(eventCamera != null ? eventCamera!.name : "none")}";
    }
}
