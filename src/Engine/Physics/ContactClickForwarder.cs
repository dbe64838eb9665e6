using Engine.UI;

namespace Engine.Physics
{
    /// <summary>
    /// Turns two things that happen to an object into interface events that content wires to operations: a trigger
    /// contact that begins with a collider on a layer of <see cref="contactMask"/>, and a click on the object's 3D
    /// collider (pointer events reach it through a camera's <see cref="PhysicsRaycaster"/>). Contacts are forwarded
    /// whatever the enabled switch, as contact steps are; clicks only while the component is switched on.
    /// </summary>
    public class ContactClickForwarder : Behaviour, IPointerClickHandler
    {
        /// <summary>Layers whose colliders raise <see cref="onContact"/>; none at construction.</summary>
        public LayerMask contactMask;

        /// <summary>Invoked inside the contact step of the physics step in which a masked contact begins.</summary>
        public InterfaceEvent onContact = new();

        /// <summary>Invoked inside the event system's pass of the frame in which the object is clicked.</summary>
        public InterfaceEvent onClick = new();

        public override void OnTriggerEnter(Collider other)
        {
            if (other == null) return;
            int layer = other.gameObject.layer;
            if (!contactMask.Contains(layer)) return;
            onContact.Invoke();
        }

        public void OnPointerClick(PointerEventData eventData)
        {
            if (eventData.button != PointerEventData.InputButton.Left || !isActiveAndEnabled) return;
            onClick.Invoke();
        }
    }
}
